/*
 * Acts out the duel's moves: attacks, guards and endings, with their shouts, shots, blasts and
 * sparks. An exchange starts a fighter's animation and calls Shoot, whose callback plays the
 * effects of the hit SecondsToImpact later. Pictures are made by Effect under the _effects node,
 * and most remove themselves on a timer. Nothing here touches hit points or decides who wins; the
 * callers do the choosing.
 */
namespace Lumora.Screens.Quiz;

// What the fighters do to each other.
internal sealed partial class Arena
{
    /// <summary>From the start of a move to the moment that it tells.</summary>
    public const float SecondsToImpact = WindUp + Flight;

    /// <summary>
    /// Shots wait this long before flying, so that the strike is seen first. With the flight it
    /// makes 0.6 seconds to impact, on which the shots, the shield and the healing all rely.
    /// </summary>
    private const float WindUp = 0.28f;
    private const float Flight = 0.32f;

    /// <summary>
    /// Measured like the fighters' places, from the middle and the feet. Each chest lies 14 towards
    /// the opponent: x is -82 for the avatar and 72 for the boss.
    /// </summary>
    private static readonly Vector2 AvatarChest = new(AvatarX + 14, 56);
    private static readonly Vector2 BossChest = new(BossX - 14, 70);

    /// <param name="power">From 1 to 5.</param>
    public void Attack(int power, string shout)
    {
        (Action Strike, Action Flinch) move = power switch
        {
            1 => (Avatar.ChildATK, Boss.ChildHit),
            2 => (Avatar.ChildATK2, Boss.ChildHit2),
            3 => (Avatar.ChildATK3, Boss.ChildHit3),
            4 => (Avatar.ChildATK4, Boss.ChildHit4),
            _ => (Avatar.ChildATK5, Boss.ChildHit5),
        };
        // Powers without a case of their own take the fifth move, yet the sound and the picture
        // are still named by the number, so each power in use needs its own "attack" sound and
        // picture.
        move.Strike();
        _drift.MoveLeft();
        Shout(shout, Theme.Sun.Face);
        Node.After(WindUp, () => Sounds.Play($"attack{power}"));
        Shoot($"attack-{power}", AvatarChest, BossChest, () =>
        {
            move.Flinch();
            Blast(BossChest, power);
        });
    }

    /// <param name="hurts">Else a shield takes the blow.</param>
    public void BossAttack(bool hurts)
    {
        Boss.ChildATK2();
        _drift.MoveRight();
        if (!hurts)
            RaiseShield();
        // A blocked shot stops 60 short of the chest, at x -22. The shield is centred at -34 and
        // is 64 wide, so the shot ends on its outer half.
        Shoot("boss-shot", BossChest, AvatarChest + new Vector2(hurts ? 0 : 60, 0), () =>
        {
            if (!hurts)
            {
                Sounds.Play("guard");
                return;
            }

            Avatar.ChildHit2();
            Blast(AvatarChest, power: 1);
        });
    }

    public void Guard()
    {
        Shout(Captions.Duel.Guard, Theme.Sky.Pale);
        BossAttack(hurts: false);
        // The same delay as the shot's, so healing starts as the blow lands on the shield.
        Node.After(SecondsToImpact, () =>
        {
            Avatar.ChildHeal();
            Sounds.Play("heal");
            Scatter("heal", AvatarChest with { X = AvatarX }, 5);
        });
    }

    public void Victory()
    {
        Finish(Captions.Duel.Won);
        Boss.ChildDie();
        Avatar.ChildWin();
        Sounds.Play("boss-defeat");
        // Three bursts around the boss's chest, at 0, 0.25 and 0.5 seconds.
        foreach (var (index, offset) in ((Vector2[])[new(-20, 30), new(44, 0), new(10, 50)]).Index())
            Node.After(0.25f * index, () => Scatter("sparkle", BossChest + offset, 8));
    }

    public void Draw(string shout)
    {
        Finish(shout);
        Avatar.ChildWin();
    }

    /// <summary>
    /// Unlike Victory and Draw, this shouts nothing and only stops the drift.
    /// </summary>
    public void Defeat()
    {
        _drift.Stop();
        Avatar.ChildDie();
        Boss.ChildWin();
    }

    /// <summary>Takes back the last shout.</summary>
    public void Hush() => _shout.Node.Hide();

    private void Finish(string shout)
    {
        _drift.Stop();
        Shout(shout, Theme.Sun.Face);
    }

    private void Shout(string text, SKColor colour)
    {
        (_shout.Text, _shout.Color) = (text, colour);
        _shout.Node.Show();
        _shout.Node.PopIn();
    }

    private void Shoot(string art, Vector2 from, Vector2 to, Action hit)
    {
        var shot = Effect(art, from);
        // 1 for a shot to the right and -1 for one to the left, which mirrors the picture so that
        // the boss's shots face the avatar.
        var facing = Math.Sign(to.X - from.X);
        shot.Node.Tween(Flight, t =>
        {
            shot.Node.Position = Vector2.Lerp(from, to, t) + new Vector2(0, 26 * Ease.ThereAndBack(t));
            // Grows to full size in the first quarter of the flight, 0.08 seconds.
            shot.Node.Scale = new Vector2(facing, 1) * Math.Min(1, 4 * t);
        }, Ease.Linear, delay: WindUp);
        // WindUp plus Flight is just when the delayed tween ends, so the shot vanishes on arrival
        // and the hit follows at once.
        Node.After(SecondsToImpact, () =>
        {
            shot.Node.Destroy();
            hit();
        });
    }

    private void Blast(Vector2 at, int power)
    {
        Sounds.Play("hit");
        // Power sets the scale of the hit: 1 gives a burst of 68, 3 sparkles and no shake; 5 gives
        // 116, 7 sparkles and a shake of 10.
        var burst = Effect("burst", at).Sized(56 + 12 * power).Node;
        burst.PopIn(seconds: 0.15f);
        burst.Destroy(afterSeconds: 0.22f);
        Scatter("sparkle", at, 2 + power);
        if (power > 2)
            _fighters.Shake(2 * power);
    }

    private void RaiseShield()
    {
        var shield = Effect("shield", AvatarChest + new Vector2(48, 0)).Sized(64, 74).Node;
        shield.PopIn();
        shield.After(SecondsToImpact, () => shield.Pulse(0.25f));
        shield.After(SecondsToImpact + 0.6f, () => shield.ScaleTo(0, 0.2f));
        // Shrinking starts 0.6 seconds after impact and takes 0.2, so the shield is destroyed only
        // once it has shrunk to nothing.
        shield.Destroy(afterSeconds: SecondsToImpact + 0.8f);
    }

    /// <summary>Small things fly apart in a fan and fade.</summary>
    private void Scatter(string art, Vector2 from, int count)
    {
        const float seconds = 0.6f;
        for (var index = 0; index < count; index++)
        {
            // The half step centres the fan and keeps it off the horizontal: five bits leave at
            // 18, 54, 90, 126 and 162 degrees, alternately travelling 78 and 56.
            var (sin, cos) = MathF.SinCos(MathF.PI * (index + 0.5f) / count);
            var way = new Vector2(cos, sin) * (index % 2 == 0 ? 78 : 56);
            var bit = Effect(art, from).Sized(26);
            bit.Node.Tween(seconds, t =>
            {
                bit.Node.Position = from + way * Ease.Out(t);
                bit.Color = SKColors.White.WithAlpha((byte)(255 * (1 - Ease.In(t))));
            }, Ease.Linear);
            bit.Node.Destroy(seconds);
        }
    }

    /// <summary>
    /// The picture starts at its art's own size, read at once, so the art must be there. Callers
    /// that want another size set it afterwards.
    /// </summary>
    private Picture Effect(string art, Vector2 at)
    {
        var picture = new Picture($"duel/{art}").Named(art).At(Anchor.Centre, at.X, at.Y);
        return _effects.AddChild(picture.Sized(picture.Art!.Size.Width, picture.Art.Size.Height));
    }
}
