/*
 * Exercises kit objects that need a running host: the singleton sound player, the animation
 * setter, timed waits and the sound container. Each test makes its own HeadlessHost, hangs nodes
 * or routines on the stage's canvas and reads their state back. Time and frames move only when the
 * test asks for them through Step, RunFor or the clock.
 */
using Lumora.Engine.Audio;
using Lumora.Engine.Platform;
using Lumora.Screens;
using QzGamekit;

namespace Lumora.Tests.Kit;

public class HostObjectTests
{
    [Fact]
    public void TheHostOutlivesScenesAndIsNotMadeAgainOnceDestroyed()
    {
        using var host = new HeadlessHost();
        host.Stage.Scenes.Register("Run");
        var player = QzSingleton.Get<QzSfxPlayer>();

        new QzSceneObject { path = "Run" }.Load();
        Assert.Same(player, QzSingleton.Get<QzSfxPlayer>());

        // With the player destroyed, Play is the call that could bring a new one into being; the
        // false and null below show that it does not.
        player.Node.Destroy();
        host.Step();
        QzSfxPlayer.Play("click");
        Assert.Equal((false, null), (QzSingleton.isAlive, QzSingleton.instance));
    }

    [Fact]
    public void AnAnimSetterDrivesTheFigureBelowIt()
    {
        using var host = new HeadlessHost();
        var setter = host.Stage.Canvas.AddChild(new QzAnimSetter { parameter = Motions.Walk });
        var fox = setter.Node.AddChild(Characters.Avatar(0));

        setter.SetBool(true);
        Assert.Equal(Motions.Walk, fox.State);

        setter.parameter = "Hit3";
        setter.SetTrigger();
        Assert.Equal("Hit3", fox.State);
    }

    [Fact]
    public void ARealTimeWaitCountsTheTimeWithoutFramesAndAConditionalOneLooksEveryFrame()
    {
        using var host = new HeadlessHost();
        var isBusy = true;
        var timed = host.Stage.Canvas.StartRoutine(QzTimedWaits.WaitForSecondsRealtime(10));
        var conditional = host.Stage.Canvas.StartRoutine(QzTimedWaits.WaitWhile(() => isBusy));
        host.RunFor(5);
        Assert.Equal((true, true), (timed.IsRunning, conditional.IsRunning));

        // Five seconds of frames plus five on the clock alone make the ten the timed wait needs.
        // The single step then gives both routines a frame in which to notice.
        host.Clock.Advance(TimeSpan.FromSeconds(5));
        isBusy = false;
        host.Step();
        Assert.Equal((false, false), (timed.IsRunning, conditional.IsRunning));
    }

    [Fact]
    public void AContainersSoundsPlayExactlyWhileItIsShown()
    {
        using var host = new HeadlessHost();
        var played = 0;
        host.Audio.Started += _ => played++;
        var click = new QzSfx("click", AudioClip.Named("click"));
        var sounds = host.Stage.Canvas.AddChild(new QzSfxContainer { m_Sfxs = [click, new QzSfx("silent")] });

        // Two of the four calls start a sound: "silent" has no clip, and "Click" differs from
        // "click" in case.
        foreach (var name in new[] { "click", "silent", "Click", "click" })
            sounds.Play(name);
        Assert.Equal(2, played);
        // The shown container has already registered this name, so a second registration throws.
        Assert.Throws<ArgumentException>(() => QzSfxPlayer.Add(click));

        sounds.Node.Hide();
        sounds.Play("click");
        Assert.Equal(2, played);

        sounds.Node.Show();
        sounds.Play("click");
        Assert.Equal(3, played);
    }
}
