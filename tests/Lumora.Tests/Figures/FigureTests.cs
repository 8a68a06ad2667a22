/*
 * Checks how a figure picks its motion and face from triggers, flags and direct calls, and how
 * much of the screen its motion repaints. Each test places a figure with Show in a host of its own
 * and moves time on with Step or RunFor. The two painting tests use a host of 360 by 640, where a
 * canvas unit is a pixel and the centre is (180, 320).
 */
using Lumora.Screens;

namespace Lumora.Tests.Figures;

public sealed class FigureTests
{
    [Fact]
    public void A_trigger_plays_once_and_a_defeat_lasts_until_the_figure_is_hidden()
    {
        using var host = new HeadlessHost();
        var fox = Show(host, Characters.Avatar(0));

        fox.SetTrigger("Hit3");
        // An unknown name is ignored: the figure must go on with Hit3 and not fall back to idle.
        fox.SetTrigger("no such trigger");
        host.Step(10);
        Assert.Equal(("Hit3", Faces.Hurt), (fox.State, fox.ShownFace));
        host.RunFor(1);
        Assert.Equal((Motions.Idle, Faces.Normal), (fox.State, fox.ShownFace));

        fox.SetTrigger("Die");
        // A hit does not interrupt the defeat, and three seconds do not end it. Only hiding and
        // showing the figure brings it back to idle.
        fox.SetTrigger("Hit");
        host.RunFor(3);
        Assert.Equal("Die", fox.State);

        fox.Node.Hide();
        fox.Node.Show();
        Assert.Equal(Motions.Idle, fox.State);
    }

    [Fact]
    public void A_flag_holds_its_state_a_chosen_face_wins_and_a_copy_moves_alone()
    {
        using var host = new HeadlessHost();
        var bunny = Show(host, Characters.Mascot());
        var copy = bunny.Node.Copy(host.Stage.Canvas).FindAll<Figure>().Single();

        bunny.SetBool(Motions.Walk, true);
        host.RunFor(2);
        // The copy was made before the flag was set and keeps flags of its own. Walking goes on
        // for as long as the flag is true and ends at once when it is cleared, without a step.
        Assert.Equal((Motions.Walk, Motions.Idle), (bunny.State, copy.State));
        Assert.Equal((true, false), (bunny.GetBool(Motions.Walk), copy.GetBool(Motions.Walk)));
        bunny.SetBool(Motions.Walk, false);
        Assert.Equal(Motions.Idle, bunny.State);

        bunny.Face = "happy-2";
        bunny.Play(Motions.Cheer);
        Assert.Equal("happy-2", bunny.ShownFace);
    }

    [Theory]
    [InlineData(false, 20)]
    [InlineData(true, 0)]
    public void Idling_repaints_a_third_of_the_frames_and_only_the_figure(bool still, int picturesInASecond)
    {
        using var host = new HeadlessHost(width: 360, height: 640);
        Show(host, Characters.Avatar(0, 5)).IsStill = still;
        host.Draw();

        var pictures = 0;
        for (var frame = 0; frame < Stage.FramesPerSecond; frame++)
        {
            host.Step();
            var areas = host.Draw();
            // Counts a frame once, however many areas it repainted: 20 of 60 frames is every third
            // one.
            pictures += Math.Sign(areas.Count);
            // The figure covers 120 pixels around the centre, from 120 to 240 across; the allowed
            // square adds 10 on each side.
            Assert.All(areas, area => Assert.True(new SKRectI(110, 250, 250, 390).Contains(area), $"{area} was repainted."));
        }
        Assert.Equal(picturesInASecond, pictures);
    }

    [Fact]
    public void No_motion_leaves_a_trail()
    {
        using var host = new HeadlessHost(width: 360, height: 640);
        var boss = Show(host, Characters.Boss(1, 3));
        boss.FacesLeft = true;

        foreach (var state in Motions.All.Keys)
        {
            boss.Play(state);
            // Six pictures nine frames apart follow the motion for 54 frames, nearly a second,
            // with each one patched onto the last so that leftovers add up. The full repaint
            // afterwards shows what the picture should be.
            for (var picture = 0; picture < 6; picture++)
            {
                host.Step(9);
                host.Draw();
            }

            var patched = host.Bitmap.Bytes;
            host.Stage.RepaintAll();
            host.Draw();

            // Filtering may round differently when a part is drawn through a smaller window.
            var worst = patched.Zip(host.Bitmap.Bytes, (before, after) => Math.Abs(before - after)).Max();
            Assert.True(worst < 24, $"{state} left a trail: a pixel is off by {worst}.");
        }
    }

    /// <summary>
    /// The size and place here are what the square in the repainting test is worked out from.
    /// </summary>
    private static Figure Show(HeadlessHost host, Figure figure) => host.Stage.Canvas.AddChild(figure.Sized(120).At(Anchor.Centre));
}
