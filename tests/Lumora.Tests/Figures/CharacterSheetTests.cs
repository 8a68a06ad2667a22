/*
 * Builds grids of figures as queries and hands them to Sheet, which shows one figure at a time in
 * a shared headless host, cuts out the middle of the picture and compares it with those before.
 * Each query yields its figures row by row, the outer range being the row, and the column count
 * passed along must match the inner range. Wearing and Playing prepare a figure before it is on
 * the stage.
 */
using Lumora.Screens;

namespace Lumora.Tests.Figures;

/// <summary>Draws every character, checks that no two pictures are alike, and leaves the sheets for people to look at.</summary>
public sealed class CharacterSheetTests
{
    /// <summary>
    /// Both pixels and canvas units, since a host of 360 by 640 shows the canvas at scale 1.
    /// </summary>
    private const int Cell = 120;

    [Fact]
    public void Every_evolution_strength_face_and_motion_looks_different()
    {
        using var host = new HeadlessHost(width: 360, height: 640);
        var slots = Enumerable.Range(0, Characters.Creatures.Count).ToArray();
        string[] mascotFaces = [Faces.Normal, .. Faces.MascotDragged, .. Faces.MascotHappy, .. Faces.MascotUnhappy];
        // Factories and not figures, because each motion needs a fresh figure of its own.
        Func<Figure>[] movers = [() => Characters.Avatar(0, 2), () => Characters.Avatar(14, 5), () => Characters.Boss(1, 3)];

        Sheet(host, "avatars", slots.Length,
            from level in Enumerable.Range(1, Characters.AvatarLevels)
            from slot in slots
            select Characters.Avatar(slot, level).Node);
        Sheet(host, "portraits", slots.Length,
            from level in (int[])[1, 3] from slot in slots select Characters.Portrait(slot, level).Node);
        Sheet(host, "bosses", Characters.BossCount,
            from strength in Enumerable.Range(1, Characters.BossStrengths)
            from number in Enumerable.Range(1, Characters.BossCount)
            select Characters.Boss(number, strength).Node);
        Sheet(host, "mascot", mascotFaces.Length, mascotFaces.Select(face => Wearing(face, Characters.Mascot())));
        Sheet(host, "motions", Motions.All.Count,
            from build in movers
            from state in Motions.All.Keys
            select Playing(state, build()),
            frames: 24);
    }

    private static Node Wearing(string face, Figure figure)
    {
        (figure.Face, figure.IsStill) = (face, true);
        return figure;
    }

    private static Node Playing(string state, Figure figure)
    {
        // Winning is cheering without end, so it is shown a little further on.
        figure.Play(state);
        // The figure is not on the stage yet, so no step would move it. These twelve updates come
        // on top of the 24 frames that Sheet steps.
        for (var frame = 0; state == Motions.Win && frame < 12; frame++)
            figure.OnUpdate();
        return figure;
    }

    private static void Sheet(HeadlessHost host, string name, int columns, IEnumerable<Node> characters, int frames = 0)
    {
        var nodes = characters.ToArray();
        // The division drops a remainder, so the number of figures has to be a multiple of the
        // columns, or the last row would fall outside the sheet.
        using var sheet = new SKBitmap(columns * Cell, nodes.Length / columns * Cell);
        using var canvas = new SKCanvas(sheet);
        var paper = host.Stage.Canvas.AddChild(new Box(new SKColor(0xC9, 0xE8, 0xFF)).Fill());
        var seen = new HashSet<string>();

        foreach (var (index, node) in nodes.Index())
        {
            // A still figure gets 114 of the 120 units; a moving one gets 84, which leaves 18 on
            // each side for its motion.
            paper.Node.AddChild(node.Sized(frames == 0 ? Cell - 6 : Cell * 0.7f).At(Anchor.Centre));
            host.Step(frames);
            host.Draw();
            node.Hide();

            using var cell = new SKBitmap();
            // The subset shares its pixels with the host's bitmap, so it has to be used before the
            // next Draw. Hiding the node beforehand does no harm, as the bitmap changes only when
            // drawn.
            host.Bitmap.ExtractSubset(cell, SKRectI.Create(180 - Cell / 2, 320 - Cell / 2, Cell, Cell));
            using var picture = SKImage.FromBitmap(cell);
            using var png = picture.Encode();
            // Compares the encoded bytes, so a single different pixel is enough to pass. The set
            // belongs to one sheet; a portrait may equal an avatar.
            Assert.True(seen.Add(Convert.ToBase64String(png.AsSpan())), $"Picture {index} of the {name} repeats an earlier one.");
            canvas.DrawImage(picture, index % columns * Cell, index / columns * Cell, SKSamplingOptions.Default);
        }

        // Reached only when all pictures differ, so a failing run writes no new sheet.
        using var file = File.Create(Artifacts.Screen($"characters-{name}"));
        sheet.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
