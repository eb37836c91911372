namespace Designer.Recipes;

/// <summary>Makes files under <c>assets/</c>, the same ones every time. The bake command finds every recipe.</summary>
internal interface IRecipe
{
    /// <summary>A recipe may read what those of earlier stages have made.</summary>
    int Stage => 0;

    void Bake();
}
