using Lumora.Engine.Text;

namespace Lumora.Screens.Quiz;

/// <summary>The position letter on a chip's badge. A blank after the letter takes no room, so that it stays centred.</summary>
internal sealed class BadgeLetter() : TextGraphic("", Font.Caption)
{
    protected override ITextLayout Lay(float size, float maxWidth) =>
        TextBlock.Lay(Text.TrimEnd(), Font, size, maxWidth, wrap: false, maxLines: 1);
}
