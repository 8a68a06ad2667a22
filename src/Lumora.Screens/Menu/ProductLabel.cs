using QzGamekit.Game;

namespace Lumora.Screens.Menu;

internal static class ProductLabel
{
    /// <summary>Writes one of the product's texts into a label.</summary>
    public static Label Of(Label label, ProductDependentText.Dependent text)
    {
        ProductDependentCtrl.ReplaceText(label.Node.Add(new ProductDependentText { dependent = text }));
        return label;
    }
}
