namespace QzGamekit.Game;

/// <summary>Marks a label that holds the product's name. <see cref="ProductDependentCtrl"/> writes it.</summary>
public sealed class ProductDependentText : Component
{
    public Dependent dependent;

    /// <summary>What was written last, so that it can be found again among other words.</summary>
    public string dependentText = "";

    public Label? text;

    public enum Dependent
    {
        None = 0,
        LogoText = 1,
        LogoTextPlus = 2,
        ProductName = 3,
    }

    public Label Text => text ??= Node.Require<Label>();
}
