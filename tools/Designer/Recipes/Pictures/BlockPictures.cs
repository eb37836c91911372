/*
 * Paints the block textures and bakes them into one square atlas, sixteen tiles to a side. Tiles
 * builds a dictionary from atlas index to picture, and Bake pastes each picture into the cell its
 * index names before saving. Simple painters such as Flat, Cobbles and Masonry lay a whole
 * surface, and others such as Planks, Slab and Gem draw over what those return. In a Paint
 * callback null leaves the pixel as it was, so strokes stack in call order and a later one covers
 * an earlier one. The painters share no mutable state.
 */
using Designer.Painting;
using static Content.Palette;

namespace Designer.Recipes.Pictures;

internal sealed class BlockPictures : IRecipe
{
    private const int Size = Brushes.TileSize;
    private const int Columns = 16;

    private static readonly Color Soil = Color.Hex(0xA06A42);
    private static readonly Color Spruce = Color.Hex(0x8F5A3C);
    private static readonly Color Birch = Color.Hex(0xF0DCB0);
    private static readonly Color Sandstone = Color.Hex(0xE8BC78);
    private static readonly Color Straw = Color.Hex(0xEDC655);
    private static readonly Color Cactus = Color.Hex(0x48AB6C);
    private static readonly Color Honey = Color.Hex(0xFFB226);

    public void Bake()
    {
        // Columns serves as the number of rows too, so the atlas is 256 pixels square and has room
        // for indices 0 to 255.
        var atlas = new Picture(Size * Columns, Size * Columns);
        // Index 18 gives column 2 and row 1, so its tile lands at pixel (32, 16). The order of the
        // entries does not matter, because no two indices share a cell.
        foreach ((int index, Picture tile) in Tiles())
            atlas.Paste(tile, index % Columns * Size, index / Columns * Size);
        atlas.Save("textures/blocks.png");
    }

    /// <summary>
    /// The keys are places in the atlas, so changing a key moves the texture. A gap in the numbers
    /// leaves its cell unpainted, and a repeated key would silently replace the earlier tile
    /// instead of throwing.
    /// </summary>
    private static Dictionary<int, Picture> Tiles() =>
        new()
        {
            [0] = Cobbles(Stone, Stone.Dimmed(0.16f), 2, 4),
            [1] = Flecked(Leaf, Leaf.Lit(0.25f), 1),
            [2] = Dirt().Paint((x, y) => Fringe(x, y, Leaf)),
            [3] = Dirt(),
            [5] = Cobbles(Color.Hex(0xB5A08C), Color.Hex(0x85746C), 5, 2),
            [7] = Cobbles(Night.Lit(0.08f), Ink, 3, 7),
            [10] = Masonry(Stone.Lit(0.2f), Iron.Lit(0.15f), 16, 8),
            [12] = Staves().Paste(Hoop(), 0, 2).Paste(Hoop(), 0, 11),
            [13] = Lid().Disc(8, 8, 2.5f, Bark).Disc(8, 8, 1.5f, Sand),
            [14] = Lid(),
            [17] = Masonry(Sandstone, Sandstone.Shaded(0.8f), 8, 8),
            [18] = Slab(Sandstone).Paint((x, y) => Diamond(x, y) is 5 or 1 ? Sandstone.Shaded(0.84f) : null),
            [19] = Flat(Sand)
                .Paint(
                    (x, y) =>
                        (y + (int)(2 + 1.4f * MathF.Sin(x * MathF.Tau / Size))) % 8 == 3 ? Sand.Shaded(0.93f) : null
                ),
            [23] = Glass(),
            [24] = Grooved(Straw, 2).Rectangle(0, 7, Size, 2, Blue).Rectangle(6, 6, 3, 4, Blue.Lit()),
            [25] = Rings(Straw, Straw.Shaded(0.85f)).Speckle(0.05f),
            [31] = Masonry(Color.Hex(0x5C5078), Night.Dimmed(), 8, 8),
            [32] = Grooved(Bark.Lit(0.1f), 4).Line(10.5f, 8, 10.5f, 10, Bark.Dimmed(), 3).Rectangle(10, 8, 1, 2, Wood),
            [33] = Rings(Wood.Lit(0.2f), Bark),
            [34] = Planks(Wood),
            [37] = Planks(Birch),
            [38] = Grooved(Spruce.Dimmed(0.35f), 4),
            [39] = Rings(Spruce.Lit(0.2f), Spruce.Dimmed(0.35f)),
            [40] = Planks(Spruce),
            [44] = Cobbles(Color.Lerp(Pine, Leaf, 0.35f), Pine.Dimmed(0.15f), 4, 11),
            [45] = Flecked(Honey, Gold.Lit(), 3).Line(3, 6, 6, 3, Cream),
            [46] = Comb(),
            [47] = Comb().Paint((x, y) => Fringe(x, y, Gold)),
            [48] = Quilt(Color.Hex(0x96603E)),
            [49] = Quilt(Color.Hex(0x35303F)),
            [53] = Slab(Blue.Lit(0.12f)),
            [54] = Quilt(Blue),
            [56] = Slab(Red.Lit(0.08f)),
            [57] = Gem(),
            [58] = Slab(Pine.Lit(0.15f)),
            [59] = Quilt(Leaf.Dimmed(0.1f)),
            [60] = Cobbles(Stone, Pine, 3, 5)
                .Paint(
                    (x, y) =>
                        Brushes.NearestCell(x, y, 4, Size, 9).Id % 7 == 2
                            ? Leaf.Dimmed(Picture.Grain(x, y) * 0.2f)
                            : null
                ),
            [66] = Masonry(Color.Hex(0xCF6444), Sand.Dimmed(0.12f), 8, 4),
            [70] = Cobbles(Sandstone, Sandstone.Shaded(0.68f), 2, 13),
            [79] = Grooved(Birch, 4),
            [81] = Rings(Cactus, Pine).Disc(8, 8, 3.3f, Pink).Disc(8, 8, 1.5f, Gold),
            [82] = Grooved(Cactus, 4).Paint((x, y) => x % 4 == 2 && (y + x / 4 * 4) % 8 is 1 or 2 ? Cream : null),
            [83] = Rings(Cactus.Lit(), Pine),
        };

    /// <summary>
    /// The speckle goes on before callers paint, so their strokes lie in plain colour over a grainy
    /// ground.
    /// </summary>
    private static Picture Flat(Color color) => Brushes.Blank().Fill(color).Speckle(0.018f);

    /// <summary>
    /// Adds the horizontal and vertical distances from the middle, so pixels of equal value form a
    /// diamond. Both distances end in a half, which makes the sum whole and the cast exact: 1 at
    /// the four middle pixels, 15 in the corners.
    /// </summary>
    private static int Diamond(int x, int y) => (int)Vector2.Dot(Vector2.Abs(Brushes.FromMiddle(x, y)), Vector2.One);

    private static Picture Dirt() => Flecked(Soil, Soil.Lit(0.22f), 6);

    /// <summary>
    /// Scatters nine flecks, one for each square of a 3 by 3 grid. The offset runs from the cell's
    /// point to the pixel, and the half-open ranges hold exactly two columns and one row wherever
    /// the point falls, with a shadow of the same size one row below. The grid repeats after a
    /// tile, so a fleck cut by one edge goes on at the opposite one.
    /// </summary>
    private static Picture Flecked(Color ground, Color fleck, int seed) =>
        Flat(ground)
            .Paint(
                (x, y) =>
                    Brushes.NearestCell(x, y, 3, Size, seed).Offset switch
                    {
                        { X: > -1 and <= 1, Y: > 0 and <= 1 } => fleck,
                        { X: > -1 and <= 1, Y: > 1 and <= 2 } => ground.Shaded(0.87f),
                        _ => null,
                    }
            );

    /// <summary>A scalloped edge that hangs from the top of a tile.</summary>
    private static Color? Fringe(int x, int y, Color color) =>
        (y - (int)(3 + 3.2f * MathF.Sin((x % 8 + 0.5f) * MathF.PI / 8))) switch
        {
            < -1 => color,
            -1 => color.Shaded(0.85f),
            0 => Bark,
            _ => null,
        };

    /// <summary>
    /// Draws across times across stones, each made of the pixels nearest to one scattered point.
    /// The margin is how much farther the second nearest point is, so it falls to zero where two
    /// stones meet, and low values become the gap.
    /// </summary>
    private static Picture Cobbles(Color stone, Color gap, int across, int seed) =>
        Brushes
            .Blank()
            .Paint(
                (x, y) =>
                {
                    (int id, Vector2 offset, float margin) = Brushes.NearestCell(x, y, across, Size, seed);
                    // The grain depends on the stone's id and not on the pixel, so a stone has one
                    // even shade, also where it wraps around the tile's edge.
                    Color face = stone.Shaded(0.94f + 0.12f * Picture.Grain(id, 0, seed));
                    // The gap must be tested first, since its margins would pass the second test
                    // as well. A negative offset sum means up and left of the stone's point, which
                    // puts the light on that side only.
                    return margin < 0.8f ? gap
                        : margin < 2.4f && offset.X + offset.Y < 0 ? face.Lit(0.18f)
                        : face;
                }
            )
            .Speckle(0.015f);

    /// <summary>
    /// Lays bricks whose given width and height include one pixel of mortar on the right and at the
    /// bottom. The width should divide the tile size, or the rows will not join up at the sides.
    /// </summary>
    private static Picture Masonry(Color brick, Color mortar, int width, int height) =>
        Brushes
            .Blank()
            .Paint(
                (x, y) =>
                {
                    // Every second row moves by half a brick and wraps around. With bricks of 8 by
                    // 4, pixel (13, 5) becomes (13 + 4) % 16 = 1, the second column of a brick
                    // that began at the right edge.
                    int shifted = (x + y / height % 2 * width / 2) % Size;
                    int across = shifted % width;
                    int down = y % height;
                    // Taking the brick's number from the shifted column gives both halves of a
                    // wrapped brick the same shade.
                    Color face = brick.Shaded(0.94f + 0.1f * Picture.Grain(shifted / width, y / height));
                    // Mortar comes before light, so the lit top and left lines stop short of the
                    // joints.
                    return across == width - 1 || down == height - 1 ? mortar
                        : down == 0 || across == 0 ? face.Lit(0.2f)
                        : down == height - 2 ? face.Shaded(0.92f)
                        : face;
                }
            )
            .Speckle(0.015f);

    /// <summary>
    /// Four boards, each three pixels of wood above a dark seam. The marks repeat Masonry's shift
    /// of 8 for odd rows, which keeps the dark spots at 13 and 1 two pixels either side of the
    /// joint at 15. Changing the board size means changing both.
    /// </summary>
    private static Picture Planks(Color wood) =>
        Masonry(wood, wood.Dimmed(0.35f), Size, 4)
            .Paint(
                (x, y) =>
                    ((x + y / 4 % 2 * 8) % Size, y % 4) switch
                    {
                        (1 or 13, 1) => wood.Dimmed(0.45f),
                        (> 4 and < 9, 1) => wood.Shaded(0.92f),
                        _ => null,
                    }
            );

    /// <summary>
    /// Each strip has a dark first column, except in five of its sixteen rows, where the strip's
    /// last column is dark instead. The factor 5 starts that break at another height in the next
    /// strip: with a spacing of 4 it covers rows 11 to 15 in the first and 6 to 10 in the second. A
    /// spacing of 2 gets no lit column, as no remainder reaches 2.
    /// </summary>
    private static Picture Grooved(Color color, int spacing) =>
        Flat(color)
            .Paint(
                (x, y) =>
                    (x + (y + x / spacing * 5) % Size / 11) % spacing == 0 ? color.Shaded(0.82f)
                    : x % spacing == 2 ? color.Lit(0.12f)
                    : null
            );

    /// <summary>
    /// The rim takes the outermost pixels and whatever lies more than 8 from the middle. Inside it,
    /// distances from 2 to 3 and from 5 to 6 are shaded as rings.
    /// </summary>
    private static Picture Rings(Color heart, Color rim) =>
        Flat(heart)
            .Paint(
                (x, y) =>
                    Brushes.Depth(x, y) == 0 || Brushes.FromMiddle(x, y).Length() > 8 ? rim
                    : (int)Brushes.FromMiddle(x, y).Length() % 3 == 2 ? heart.Shaded(0.85f)
                    : null
            );

    /// <summary>
    /// One brick fills the tile, so the mortar turns into a dark right and bottom edge. The two
    /// rectangles form a small corner-shaped glint.
    /// </summary>
    private static Picture Slab(Color color) =>
        Masonry(color, color.Dimmed(0.2f), Size, Size)
            .Rectangle(2, 2, 3, 1, color.Lit(0.35f))
            .Rectangle(2, 3, 1, 1, color.Lit(0.35f));

    /// <summary>
    /// Seams run along both diagonals, eight pixels apart. On a seam, x % 4 == 0 holds just where
    /// two of them cross, as at (4, 4), so the light pixels are the stitches. A negative x - y does
    /// no harm, since only a remainder of zero counts.
    /// </summary>
    private static Picture Quilt(Color cloth) =>
        Flat(cloth)
            .Paint(
                (x, y) =>
                    (x + y) % 8 == 0 || (x - y) % 8 == 0
                        ? x % 4 == 0
                            ? cloth.Lit(0.3f)
                            : cloth.Shaded(0.84f)
                        : (x + y) % 8 == 1
                            ? cloth.Lit(0.08f)
                            : null
            );

    private static Picture Staves() => Flat(Wood).Paint((x, _) => x % 4 == 3 ? Bark : null);

    /// <summary>
    /// Only three rows high, to be pasted across staves: at 2 it covers rows 2 to 4, at 11 rows 11
    /// to 13.
    /// </summary>
    private static Picture Hoop() =>
        new Picture(Size, 3).Paint(
            (x, y) =>
                y == 1 && x % 4 == 1 ? Steel
                : y == 0 ? Iron.Lit(0.2f)
                : Iron
        );

    /// <summary>
    /// The wider limit has to come first, or the corners would match the iron band. Within 6.6 of
    /// the middle the staves show through.
    /// </summary>
    private static Picture Lid() =>
        Staves()
            .Paint(
                (x, y) =>
                    Brushes.FromMiddle(x, y).Length() switch
                    {
                        > 8.2f => Bark,
                        > 6.6f => Iron,
                        _ => null,
                    }
            );

    /// <summary>
    /// The pattern is 8 wide and 4 high, and each row of cells moves by 4. A cell's lower sides are
    /// drawn by the staggered row beneath it, so the outlines interlock.
    /// </summary>
    private static Picture Comb() =>
        Flat(Honey)
            .Paint(
                (x, y) =>
                    ((x + y / 4 * 4) % 8, y % 4) switch
                    {
                        (> 1 and < 6, 0) or (1 or 6, 1 or 3) or (0 or 7, 2) => Amber.Dimmed(0.1f),
                        (2 or 3, 1) => Gold.Lit(),
                        _ => null,
                    }
            );

    /// <summary>
    /// Pixels that no stroke touches stay as Blank made them. The gold goes over the rim and fills
    /// a triangle of six pixels in each corner, where Diamond gives 13 to 15.
    /// </summary>
    private static Picture Glass() =>
        Brushes
            .Blank()
            .Paint((x, y) => Brushes.Depth(x, y) == 0 ? Sky.Lit(x < y ? 0.1f : 0.45f) : null)
            .Paint((x, y) => Diamond(x, y) > 12 ? Gold : null)
            .Line(3.5f, 7.5f, 7.5f, 3.5f, Color.White)
            .Line(10.5f, 12.5f, 12.5f, 10.5f, Color.White);

    /// <summary>
    /// Null keeps the gold slab visible around an eight-sided stone. The divisions by 8 are whole,
    /// so each quarter has one flat tone: 0 upper left, 0.2 upper right, 0.4 lower left and 0.6
    /// lower right.
    /// </summary>
    private static Picture Gem() =>
        Slab(Gold)
            .Paint(
                (x, y) =>
                    Brushes.Depth(x, y) < 1 || Diamond(x, y) > 11 ? null
                    : Diamond(x, y) == 11 || Brushes.Depth(x, y) == 1 ? Blue.Dimmed()
                    : Diamond(x, y) < 5 ? Sky.Lit(0.6f)
                    : Color.Lerp(Sky, Blue, x / 8 * 0.2f + y / 8 * 0.4f)
            );
}
