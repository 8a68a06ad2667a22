namespace Lumora.Screens;

/// <summary>Empty stars, of which the first few are filled.</summary>
public sealed class StarRow(List<Node> stars) : Component
{
    private const float SecondsBetweenStars = 0.35f;

    /// <summary>The filled stars, each lying on its empty one.</summary>
    public IReadOnlyList<Node> Stars => stars;

    public int Count
    {
        get => stars.Count(star => star.Active);
        set
        {
            for (var i = 0; i < stars.Count; i++)
                stars[i].Active = i < value;
        }
    }

    /// <summary>Lets the stars land one by one, each with its chime. The row must be shown.</summary>
    public void Land(int count, float delay = 0.25f)
    {
        Count = count;
        for (var i = 0; i < Count; i++)
        {
            var (sound, wait) = ($"star{i + 1}", delay + i * SecondsBetweenStars);
            stars[i].PopIn(wait);
            stars[i].After(wait, () => Sounds.Play(sound));
        }
    }
}
