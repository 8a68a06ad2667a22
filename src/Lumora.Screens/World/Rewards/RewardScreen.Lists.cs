/*
 * Builds the shop and the bag for the constructor, each with one hidden pattern row or offer and
 * the prompts that its buttons open. Choosing an offer fills in the prompts' pictures and the
 * price, and confirming raises the purchase or the use on the shop or inventory. Both builders add
 * prompts to _prompts, and BuildInventory also reads _badge, so those fields have to be set before
 * they run.
 */
using QzGamekit.Game;
using static Lumora.Screens.Controls;
using Words = Lumora.Screens.Captions.Rewards;

namespace Lumora.Screens.World;

// The shop's shelves, the pupil's bag, and the questions that their buttons ask.
public sealed partial class RewardScreen
{
    private static Art MissingPicture => Art.Load("quiz/missing-picture");

    private QzRewardShop BuildShop()
    {
        // The button gets no sound of its own, as the purchase can still be refused; Rejoice plays
        // one when the shop reports success.
        var buy = Button(Captions.Buy, Theme.Sun, "coin").Sounding(null);
        var buyAndUse = OkButton().Sounding(null);
        var first = AddPrompt("buy-prompt", Words.BuyTitle, Words.BuyQuestion, buy);
        var second = AddPrompt("buy-and-use-prompt", Words.BuyTitle, Words.BuyAndUseQuestion, buyAndUse);
        // A way from the first question to the second: it sits in the first prompt's body, closes
        // that prompt and opens the other.
        var useAtOnce = first.Body.AddChild(SmallButton(Words.BuyAndUse, Theme.Sky, "send").Named("buy-and-use"));

        var picture = new Picture().Named("image").Sized(80);
        // Names side by side on the shelves stand level, with or without stacked marks.
        var name = Caption(size: 15).Named("name");
        name.EvenHeight = true;
        var choose = SmallButton("", Theme.Sun, "coin").Named("buy-reward");
        choose.Caption.Named("price").Size = 18;
        var offer = Column(4, Podium(picture).High(92), name, choose).Named("offer").Padded(new Insets(8, 8, 8, 11))
            .With(TileFace()).Hidden();
        var shelves = Grid(2, 8, offer);
        shelves.Require<GridLayout>().Rows = Align.Start;
        var shop = new QzRewardShop { m_Scroll = Scrolling(shelves), m_Prompt = new(first), m_Prompt2 = new(second) };

        // Both prompts get the picture at once, because the second is reached from the first
        // without another choice on the shelves. The button repeats the price from the offer, so a
        // price of 50 puts 50 after the word for buying.
        choose.Clicked.Bind(() =>
        {
            first.Node.Find("prize")!.Require<Picture>().Art = second.Node.Find("prize")!.Require<Picture>().Art = ArtOf(picture);
            buy.Caption.Text = $"{Captions.Buy} {choose.Caption.Text}";
        });
        useAtOnce.Clicked.Bind(first.Close);
        useAtOnce.Clicked.Bind(second.Open);
        // The two confirm buttons differ only in this flag, which tells the shop whether the
        // reward is to be used as soon as it is bought.
        buy.Clicked.Bind(() => shop.RaiseBuy(buyAndUse: false));
        buyAndUse.Clicked.Bind(() => shop.RaiseBuy(buyAndUse: true));
        return shop;
    }

    private QzRewardInventory BuildInventory()
    {
        var confirm = Button(Words.Use, Theme.Leaf, "send").Sounding("send");
        var prompt = AddPrompt("use-prompt", Words.UseTitle, Words.UseQuestion, confirm);

        var picture = new Picture().Named("image").Sized(52);
        var name = Caption(size: 16, align: Align.Start).Named("name");
        var use = SmallButton(Words.Use, Theme.Leaf, "send").Named("use-reward");
        var row = Tile(
            Podium(picture).Sized(60),
            Column(2, Align.Start,
                name,
                Status("pending", Words.Pending, "sync", Theme.Sky),
                Status("requested", Words.Requested, "clock", Theme.Sun),
                Status("used", Words.Used, "check", Theme.Stone)).Stretch(),
            use,
            Showcase.NewMark()).Named("reward").Hidden();
        var inventory = new QzRewardInventory { m_Scroll = List(8, row), m_Badge = _badge, m_Prompt = new(prompt) };

        // The status says why a reward cannot be used, so its button goes.
        use.StateChanged.Bind(() => use.Node.Active = use.Interactable);
        // The prompt is shared by the rows, so the picture is replaced at each click on a use
        // button.
        use.Clicked.Bind(() => prompt.Node.Find("prize")!.Require<Picture>().Art = ArtOf(picture));
        confirm.Clicked.Bind(inventory.RaiseUse);
        return inventory;
    }

    /// <summary>A picture that has not come yet shows as missing, in the same place and size.</summary>
    private static Box Podium(Picture picture)
    {
        var missing = new Picture(MissingPicture).Named("no-image").Hidden();
        (missing.Node.Width, missing.Node.Height) = (picture.Node.Width, picture.Node.Height);
        return new Box(Theme.Sun.Pale, 12).Holding(picture, missing);
    }

    /// <summary>
    /// Prompts have a single prize picture and no "no-image" node, so a picture that has not
    /// arrived is replaced here by the missing one.
    /// </summary>
    private static Art ArtOf(Picture picture) => picture.Art ?? MissingPicture;

    private static Node Status(string name, string text, string icon, Swatch swatch) =>
        Showcase.Chip(swatch, Icon(icon, 16, swatch.Edge), Caption(text, 13)).Named(name).High(26);

    /// <summary>
    /// The "prize" picture starts empty, and the caller fills it before the prompt is seen. Closing
    /// is bound to the confirm button here, ahead of the action that the caller binds afterwards,
    /// so the prompt is closed before the purchase or use is raised.
    /// </summary>
    private Popup AddPrompt(string name, string title, string question, Button confirm)
    {
        var cancel = Button(Captions.Later, Theme.Cream).Named("no");
        var glow = new Picture(Showcase.Glow) { Color = Theme.Sun.Face }.Sized(150);
        var prompt = Dialog(title, Theme.Berry,
            Group("show", glow, new Picture().Named("prize").Sized(104)).High(140),
            Body(question).Named("text"),
            ButtonRow(cancel, confirm.Named("yes"))).Named(name);

        cancel.Clicked.Bind(prompt.Close);
        confirm.Clicked.Bind(prompt.Close);
        return _prompts.AddChild(prompt);
    }
}
