/*
 * Draws the font's characters into a sheet of sixteen columns and writes them to a text file in
 * the same rows, so a character's place in the text gives its cell in the sheet.
 */
using Designer.Painting;

namespace Designer.Recipes.Pictures;

internal sealed class FontPicture : IRecipe
{
    private const int Columns = 16;

    public void Bake()
    {
        char[] characters =
        [
            .. Enumerable.Range(' ', '~' - ' ' + 1).Select(code => (char)code),
            .. "áéíóúüñÁÉÍÓÚÜÑ¿¡×",
        ];
        // The characters must fill whole rows, because the division drops a remainder: 95 + 17 =
        // 112 gives 7 rows.
        var sheet = new Picture(Columns * Glyphs.CellWidth, characters.Length / Columns * Glyphs.CellHeight);
        for (int i = 0; i < characters.Length; i++)
            sheet.Paste(Glyphs.Draw(characters[i]), i % Columns * Glyphs.CellWidth, i / Columns * Glyphs.CellHeight);
        sheet.Save("fonts/pixel.png");
        string rows = string.Concat(characters.Chunk(Columns).Select(row => new string(row) + '\n'));
        File.WriteAllText(Assets.PathOf("fonts/pixel.txt"), rows);
    }
}
