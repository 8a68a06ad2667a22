/*
 * Checks how a map is matched to one of a limited number of themes and how an avatar id becomes a
 * pair of template numbers. Each test stores its own data in QzPrefs within a fresh TestKit, then
 * asks the lookups directly or watches a small node tree.
 */
using Lumora.Screens;
using Lumora.Services;
using Lumora.Testing;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.World;

public sealed class MapVariantTests
{
    [Fact]
    public void Maps_take_turns_at_the_variants_and_a_hidden_holder_catches_up()
    {
        using var kit = new TestKit();
        string[] maps = ["a", "b", "c", "d", "e", "f"];
        QzPrefs.SetMaps(new JArray(maps.Select(id => new JObject { ["_docId"] = id })));

        // Position decides the variant: the fourth map wraps round to 1, and an unknown id gets 1
        // as well. A limit of 0, below, means no wrapping.
        Assert.Equal("1231231", string.Concat(maps.Append("unknown").Select(id => QzMapSelector.TrimID(id, 3)[^1])));
        Assert.Equal("M-0006", QzMapSelector.TrimID("f", 0));

        var holder = kit.Stage.Canvas.AddChild(
            Layouts.Group("themes", new Node("M-0001"), new Node("M-0002")).With(new QzMapThemeSwitcher()));
        QzMapThemeSwitcherCtrl.Notify("b");
        Assert.Equal("M-0002", holder.Children.Single(variant => variant.Active).Name);
        holder.Hide();
        // The third of three maps wraps to variant 1 when the holder has two, and the change must
        // survive being sent while it is hidden.
        QzMapThemeSwitcherCtrl.Notify("c");
        holder.Show();
        Assert.Equal("M-0001", holder.Children.Single(variant => variant.Active).Name);
    }

    [Fact]
    public void An_avatar_looks_as_its_group_and_level_say_or_else_like_the_default()
    {
        using var kit = new TestKit();
        Assert.Equal((0, 1), AvatarTemplates.Resolve("x7"));

        QzPrefs.SetAvatarsV2(JsonText.Parse("""
            { "avatars": [
                { "id": "panda", "evolution": [{ "id": "x7", "level": 4 }] },
                { "id": "cat", "evolution": [{ "id": "fox-1", "level": 2 }] },
                { "id": "kraken", "evolution": [{ "id": "k1", "level": 5 }] }] }
            """));

        Assert.Equal((3, 4), AvatarTemplates.Resolve("x7"));
        // A group without a template (kraken), an unlisted id and null share one fallback. The
        // level 5 of k1 is dropped along with its group.
        Assert.All(["k1", "-", null], id => Assert.Equal((1, 2), AvatarTemplates.Resolve(id)));
    }
}
