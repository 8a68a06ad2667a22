/*
 * Rebuilds the pupil's current map from a template and binds a button to each level. RefreshView
 * settles the tutorial flags, replaces the old instance and hands the new one to UpdateView, which
 * joins the stored sections with the pupil's results, unlocks the levels and places the avatar and
 * the classmates. RaiseUpdateSheets skips all that while the results equal the ones last bound,
 * which m_ShownResults holds.
 */
using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

// Building the map and binding its levels.
public sealed partial class QzWorld
{
    private const int FRAMES_BEFORE_TUTORIAL = 3;

    private bool m_DoTutorial;
    private JObject? m_ShownResults;

    /// <summary>The map that shows; none before the first is built.</summary>
    public LevelMap? Map { get; private set; }

    /// <summary>The furthest level that the pupil's results have opened.</summary>
    public LevelButton? Frontier { get; private set; }

    public ScrollView? Scroll => Map?.Node.FindAbove<ScrollView>();

    public void RefreshView()
    {
        GetAvatarTransform();
        var id = QzPrefs.GetCursorMap();
        QzLog.Log($"map:{id}");
        if (id is null || QzPrefs.GetMap(id) is not { } map)
            return;

        var shouldDoTutorial = SettleTutorialFlags(map);
        QzMapThemeSwitcherCtrl.Notify(id);
        m_MapName?.Text = map.Text("title");

        // Taken while the old instance still exists, because Scroll is found through it. Only a
        // rebuild of the same map keeps its place; another map starts at 0.
        var position = m_CurrentMap == id ? Scroll?.NormalizedPosition ?? 0 : 0;
        if (m_CurrentMap != id)
        {
            // An open prompt would play its sheet as one of the new map.
            ShowPrompt(null);
            (m_CurrentMap, m_DoTutorial) = (id, false);
            // Listeners run before the rebuild, so Map is still the previous one here; onRefreshed
            // comes once the new one is bound.
            onMapChanged.Raise();
        }

        // The avatar is a child of a level's button, so it would be destroyed along with the old
        // map.
        ParkAvatar();
        m_Map.DestroyChildren();
        var instance = (FindMapTemplate(id) ?? throw new InvalidOperationException($"Map {id} has no template.")).Create(m_Map);
        instance.SiblingIndex = 0;
        UpdateView(instance, id, shouldDoTutorial);

        var scroll = instance.Require<ScrollView>();
        // Set after UpdateView, since the position is relative to a height that Fit and Show have
        // only then settled.
        scroll.NormalizedPosition = position;
        scroll.WheelTurned.Listen(SetTouched);
        onRefreshed.Raise();
    }

    /// <summary>The backend mostly echoes results that the map shows already, and a rebuild would cut a tap or a drag short.</summary>
    public void RaiseUpdateSheets()
    {
        if (QzPrefs.GetCursorMap() != m_CurrentMap || !JToken.DeepEquals(ResultsOf(m_CurrentMap), m_ShownResults))
            RaiseUpdate();
    }

    public Template? FindMapTemplate(string id)
    {
        // Maps take turns at the templates: with three of them, the fifth map gets (5 - 1) % 3 + 1
        // = 2, so "M-0002".
        var name = QzMapSelector.TrimID(id, GetMax());
        return m_MapTemplates.FirstOrDefault(template => template.Name == name);
    }

    public int GetMax() => QzMapSelector.LargestVariant(m_MapTemplates.Select(template => template.Name));

    /// <returns>Whether the map is one whose tutorial may start now.</returns>
    private static bool SettleTutorialFlags(JObject map)
    {
        // Without ready prefs or a textual type the skip flag keeps its value, and no tutorial
        // starts.
        var type = QzPrefs.IsReady && map["type"] is { Type: JTokenType.String } text ? (string?)text : null;
        if (type is not null)
            QzPrefs.SetSkipTutorial(type != "tutorial");
        if (QzPrefs.JustLogin)
            QzPrefs.SetJustLogin(false);
        QzPrefs.Save();
        return type == "tutorial";
    }

    /// <summary>The map's sheets without their questions, and its post-test after them; none when nothing is stored.</summary>
    private static List<List<JToken>>? ReadSections(string? map)
    {
        var sections = QzPrefs.PeekMapOutline(map)?.Select(section => section.Children().ToList()).ToList();
        // The post-test becomes the last level of the last section. It goes into a list made here,
        // so the stored outline does not grow.
        if (sections is [.., var last] && QzPrefs.GetMapPost(map) is { } post)
            last.Add(post);
        return sections;
    }

    private static JObject? ResultsOf(string? map) => QzPrefs.HasMapSheets(map) ? QzPrefs.PeekMapSheets(map) : null;

    private void UpdateView(Node parent, string map, bool shouldDoTutorial)
    {
        var view = Map = parent.Find<LevelMap>() ?? throw new InvalidOperationException($"{parent} has no level map.");
        m_WarningNoMapPanel?.Hide();
        var sections = ReadSections(map);
        if (sections is null)
            onNoMapFile.Raise();
        // A map without an outline is still bound, with no levels: every button is hidden and the
        // avatar stays parked.
        sections ??= [];
        // Has to come before the lookups in Groups below, which need a group for each section.
        view.Fit(sections.Count);

        // A section shows no more sheets than its group has buttons; the rest get no level and no
        // number.
        var shown = sections.Select((sheets, section) => sheets.Take(view.Groups[section].Buttons.Count));
        var levels = LevelRules.Unlock(shown, m_ShownResults = ResultsOf(map));
        var buttons = levels.ConvertAll(level => BindLevel(view.Groups[level.Section].Buttons[level.Position], level));
        view.Show(buttons);

        // LevelNum counts from 1, the list from 0. With level 5 as the frontier this is 4, so the
        // avatar stands on level 4 and faces level 5. With level 1 there is nothing before it, and
        // the avatar stays hidden.
        var frontier = LevelRules.Frontier(levels)?.LevelNum - 1 ?? -1;
        Frontier = buttons.ElementAtOrDefault(frontier);
        UpdateAvatarPosition(m_Avatar, buttons.ElementAtOrDefault(frontier - 1), Frontier);
        MarkClassmates(buttons);
        m_Created = true;

        if (shouldDoTutorial && !QzPrefs.HasSkipTutorial)
        {
            QzPrefs.SetSkipTutorial(true);
            StartRoutine(DoTutorial());
        }
    }

    private LevelButton BindLevel(LevelButton button, LevelState level)
    {
        // Without a matching look the button keeps the colour and scale of its template.
        if ((level.IsBoss ? bossConfig : quizConfig).For(level) is { } look)
            (button.Image.Color, button.Node.Scale) = (look.tint, look.scale);
        button.SetUp(level, () =>
        {
            QzLog.Log($"levelNum:{level.LevelNum}, grade:{level.Grade}, interactable:{level.Interactable}, active:{level.Active}");
            BindLevelClick(level.Quiz);
        });
        return button;
    }

    private IEnumerable<Wait> DoTutorial()
    {
        // Each rebuild of a tutorial map clears the skip flag again, so this field is what stops a
        // repeat. It is set before the wait, which also covers a rebuild during those frames, and
        // RefreshView resets it when the map changes.
        if (m_DoTutorial)
            yield break;
        m_DoTutorial = true;
        for (var frame = 0; frame < FRAMES_BEFORE_TUTORIAL; frame++)
            yield return Wait.EndOfFrame;
        QzLog.Log("onTutorial.Invoke");
        onTutorial.Raise();
    }
}
