/*
 * Holds the nodes and signals that a screen design supplies, and writes the play's hit points,
 * points and avatar models to them. A runner exposes its own view and events through the base
 * class's abstract properties. FillLayouts copies the kinds' nodes into a dictionary, which
 * HideLayouts then walks, so the node fields must be set before it is called. Nodes may be
 * missing, and writes to them are then skipped.
 */
using System.Globalization;

namespace QzGamekit.Quiz;

// What the screen design fills in and listens to, and how the runner writes to it.
public abstract partial class QzBaseQuiz
{
    /// <summary>The name of the child that holds an avatar model.</summary>
    public const string MODEL_HOLDER = "3d";

    /// <summary>
    /// Only for display: m_Score counts right answers, so 3 of them show as 3000, while the stars
    /// are worked out from the plain count.
    /// </summary>
    private const int POINTS_PER_ANSWER = 1000;

    /// <summary>Makes the template of that name the target's model, unless it is already.</summary>
    public static void PlaceModel(Func<string, Template?>? templates, Node? target, string name)
    {
        // An active child of that name counts as placed, which makes repeated calls cheap. An
        // inactive one does not count and is replaced.
        if (templates is null || target is null || target.Children.Any(child => child.Active && child.Name == name))
            return;
        // The holder is emptied before the template is looked up, so a name without a template
        // leaves it empty.
        target.DestroyChildren();
        templates(name)?.Create(target).SiblingIndex = 0;
    }

    protected static void ShowHP(TextGraphic? text, Slider? slider, int hp, int maxHP)
    {
        text?.Text = hp.ToString(CultureInfo.InvariantCulture);
        // The cast comes before the division, since whole numbers would give 0 for anything below
        // full: 2 of 3 gives 0.67. The clamp keeps the slider in range when the hit points fall
        // below 0.
        slider?.Value = Math.Clamp((float)hp / maxHP, 0, 1);
    }

    protected void ShowPlayerHP() => ShowHP(m_View.playerHP, m_View.playerHPSlider, m_PlayerHP, m_PlayerMaxHP);

    protected void ShowScore()
    {
        var points = (m_Score * POINTS_PER_ANSWER).ToString(CultureInfo.InvariantCulture);
        m_View.score?.Text = points;
        m_View.resultScore?.Text = points;
    }

    protected void HideLayouts()
    {
        // Does nothing until FillLayouts has run; kinds without a node are stored as null and
        // skipped.
        foreach (var layout in m_View.layout.Values)
            layout?.Hide();
    }

    private void PlaceAvatarModels()
    {
        var avatar = QzPrefs.GetAvatarID();
        PlaceModel(playerProgressTemplates, m_View.progress?.Handle?.Find(MODEL_HOLDER), avatar);
        PlaceModel(playerDialogTemplates, m_View.dialogCorrect?.Find(MODEL_HOLDER), avatar);
        PlaceModel(playerDialogTemplates, m_View.dialogInCorrect?.Find(MODEL_HOLDER), avatar);
    }

    public class BaseView
    {
        public readonly Dictionary<string, Node?> layout = [];
        public Slider? progress;
        public Node? dialogCorrect;
        public Node? dialogInCorrect;
        public TextGraphic? score;
        public TextGraphic? playerHP;
        public Slider? playerHPSlider;
        public TextGraphic? resultScore;
        public Node? resultNext;
        public Node? failureNext;
        public Node? dragDrop;
        public Node? dragSort;
        public Node? pair;
        public Node? placeholder;
        public Node? numberPicker;
        public Node? numberTyper;

        internal void FillLayouts()
        {
            // Copies the reference held at this moment. A node assigned to its field later stays
            // out of the dictionary until this runs again.
            layout["q-drag-drop"] = dragDrop;
            layout["q-drag-sort"] = dragSort;
            layout["q-pair"] = pair;
            layout["q-placeholder"] = placeholder;
            layout["q-number-picker"] = numberPicker;
            layout["q-number-typer"] = numberTyper;
        }
    }

    public class BaseStateEvents
    {
        public readonly Signal load = new();
        public readonly Signal ready = new();

        /// <summary>The sheet is damaged, or none of its questions can be shown. Nothing was stored.</summary>
        public readonly Signal cannotStart = new();

        /// <summary>A question is on screen and takes an answer.</summary>
        public readonly Signal question = new();
        public readonly Signal incorrect = new();
        public readonly Signal failure = new();
        /// <summary>
        /// RaiseStars picks one of these three by the star count; any other count raises none of
        /// them.
        /// </summary>
        public readonly Signal oneStar = new();
        public readonly Signal twoStar = new();
        public readonly Signal threeStar = new();
    }

    public class BaseTutorialEvents
    {
        public readonly Signal next = new();
        public readonly Signal incorrect = new();
    }
}
