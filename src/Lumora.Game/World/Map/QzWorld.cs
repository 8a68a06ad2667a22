using System.Globalization;
using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>The pupil's home screen: the current map with its levels, and the way from a level into a quiz.</summary>
public sealed partial class QzWorld : Component
{
    private const string UNKNOWN_NAME = "Unknown";

    /// <summary>Its first child is the map that shows.</summary>
    public required Node m_Map;
    public required Node m_Avatar;

    /// <summary>Its children are the level prompts, each named by its key.</summary>
    public required Node m_Prompts;
    public readonly List<TextGraphic> m_Coins = [];
    public required Label m_DisplayName;
    public Label? m_TeacherName;
    public Label? m_MapName;
    public required IReadOnlyList<Template> m_MapTemplates;
    public required Func<string, Template?> m_AvatarTemplates;
    public LevelConfigGroup quizConfig = new();
    public LevelConfigGroup bossConfig = new();
    public readonly Signal onQuiz = new();
    public readonly Signal onQuizBoss = new();
    public readonly Signal onTutorial = new();
    public readonly Signal onVolume = new();
    public readonly Signal onMute = new();
    public readonly Signal onNoMapFile = new();

    /// <summary>The map was built anew.</summary>
    public readonly Signal onRefreshed = new();

    /// <summary>The map about to be built is another than the last.</summary>
    public readonly Signal onMapChanged = new();
    public Node? m_WarningNoMapPanel;
    public AudioSource? m_WorldAudioTheme;
    public Template? m_StudentIconTemplate;
    public Slider? m_DownloadProgressBar;
    public Label? m_DownloadProgressText;

    private readonly List<string> m_Activities = [];
    private bool m_Created;
    private bool m_Active = true;
    private string? m_CurrentMap;
    private JToken? m_Quiz;

    /// <summary>The sheet whose prompt was opened last.</summary>
    public JToken? Quiz => m_Quiz;

    /// <summary>The refreshes that were asked for while a quiz was in front.</summary>
    public IReadOnlyList<string> Activities => m_Activities;

    private static QzObjectReferences? References => QzObjectReferences.Instance;
    private static QzLauncher? Launcher => References?.Launcher;
    private static QzQuiz? Runner => References?.QuizCanvas?.Get<QzQuiz>();
    private static QzQuizBoss? BossRunner => References?.QuizBossCanvas?.Get<QzQuizBoss>();

    public void RaiseCreate() => WhenActive("create", () =>
    {
        RaiseUpdateCoin();
        RaiseUpateName();
        RefreshView();
    });

    public void RaiseUpdate()
    {
        QzLog.Log($"m_Active:{m_Active}, m_Created:{m_Created}");
        WhenActive("update", () =>
        {
            RaiseUpdateCoin();
            RaiseUpateName();
            if (m_Created)
                RefreshView();
        });
    }

    public void RaiseUpdateCoin() => WhenActive("update-coin", () => RaiseUpdateCoinWithValue(QzPrefs.GetCoin()));

    public void RaiseUpdateCoinWithValue(int coin)
    {
        foreach (var label in m_Coins.Concat(Launcher?.m_CoinTexts ?? []).Concat(Runner?.m_CoinTexts ?? []))
            label?.Text = coin.ToString(CultureInfo.InvariantCulture);
    }

    public void RaiseUpateName() => WhenActive("update-name", () =>
    {
        m_DisplayName.Text = QzPrefs.HasName ? QzPrefs.GetName() : UNKNOWN_NAME;
        m_TeacherName?.Text = QzPrefs.HasTeacherName ? QzPrefs.GetTeacherName() : UNKNOWN_NAME;
    });

    public void RaiseUpdateLeaderboard() => WhenActive("update-leaderboard", BindLeaderboard);

    /// <summary>However many refreshes were asked for meanwhile, coming back to the front rebuilds once.</summary>
    public void RaiseSetActive(bool active)
    {
        m_Active = active;
        m_Activities.Clear();
        if (active)
            RaiseCreate();
    }

    /// <summary>Forgets the pupil who signed out.</summary>
    public void RaiseClear()
    {
        ParkAvatar();
        m_Avatar.DestroyChildren();
        m_Map.DestroyChildren();
        ShowPrompt(null);
        m_WarningNoMapPanel?.Hide();
        (m_Created, m_DoTutorial, m_CurrentMap, m_Quiz, Map, Frontier) = (false, false, null, null, null, null);
    }

    public void ShowMapLoadingProgress(float progress) => PercentLoadingView.Show(progress, m_DownloadProgressBar, m_DownloadProgressText);

    protected override void OnStart() => ApplyStoredVolumes();

    private void WhenActive(string request, Action refresh)
    {
        if (m_Active)
            refresh();
        else
            m_Activities.Add(request);
    }
}
