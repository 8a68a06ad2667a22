/*
 * Puts the product's name, or a text derived from it, into labels. Each ProductDependentText
 * remembers the text last put in, and ReplaceText uses that to find and swap it later.
 * ReloadProductDependentText does this for each such component found in the window.
 */
using static QzGamekit.Game.ProductDependentText;

namespace QzGamekit.Game;

/// <summary>Writes the product's name into labels while the screens are being built.</summary>
public static class ProductDependentCtrl
{
    public enum PreviewProduct
    {
        Activate = 0,

        /// <summary>Shows placeholders.</summary>
        Pause = 1,
    }

    public static PreviewProduct previewProduct
    {
        get => Stage.Current.Shared<Preview>().Mode;
        // Setting the mode leaves the labels as they are until ReloadProductDependentText runs.
        set => Stage.Current.Shared<Preview>().Mode = value;
    }

    public static void ReplaceText(ProductDependentText dependency)
    {
        var (label, oldText, newText) = (dependency.Text, dependency.dependentText, TextOf(dependency.dependent));
        // With no earlier text to look for, the whole label is overwritten.
        if (oldText == "")
        {
            label.Text = newText;
            QzLog.Log($"ReplaceText - newText: \"{newText}\"");
        }
        else if (oldText != newText)
        {
            // Swaps the earlier text and keeps the words around it: "Veltra quiz" becomes "Lumora
            // quiz". The match is case-sensitive.
            label.Text = label.Text.Replace(oldText, newText, StringComparison.Ordinal);
            QzLog.Log($"ReplaceText \"{oldText}\" with \"{newText}\"");
        }

        // Remembered for the next call, which has to find exactly this text in the label.
        dependency.dependentText = newText;
    }

    public static void ReloadProductDependentText()
    {
        foreach (var dependency in Stage.Current.Window.FindAll<ProductDependentText>())
            ReplaceText(dependency);
    }

    private static string TextOf(Dependent dependent)
    {
        var name = QzKit.Settings.Product.Name;
        // The order matters: None stays empty even in the preview, where LogoText would give
        // "${LogoText}".
        return dependent switch
        {
            Dependent.None => "",
            _ when previewProduct == PreviewProduct.Pause => $"${{{dependent}}}",
            Dependent.LogoText => name.ToUpperInvariant(),
            Dependent.LogoTextPlus => name == ProductName.Veltra ? "+" : "",
            _ => name,
        };
    }

    public static class ProductName
    {
        public const string Lumora = "Lumora";
        public const string Veltra = "Veltra";
    }

    private sealed class Preview
    {
        public PreviewProduct Mode { get; set; }
    }
}
