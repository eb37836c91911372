/*
 * Converts the block table between blocks.json and C# source, with one generator whose blocks
 * array holds the rows on the way. Generating fills that array from the file first; parsing back
 * lets the generator fill it and then writes the file.
 */
using System.CommandLine;
using System.Text.Json;
using Game.Scripts;

namespace Designer.Commands;

internal static class BlocksCommand
{
    /// <summary>
    /// The serializer skips public fields by default, so without this option rows made of fields
    /// would lose their values in both directions.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private static string Table => Assets.PathOf("../tools/Designer/blocks.json");

    public static Command Create()
    {
        var generator = new BlocksGenerator(Assets.PathOf("../src"));
        var generate = new Command("generate", "Writes the block table's source from blocks.json.");
        generate.SetAction(_ =>
        {
            generator.blocks = JsonSerializer.Deserialize<BlockGenerationData[]>(File.ReadAllText(Table), Json) ?? [];
            generator.Generate();
        });

        var parseBack = new Command("parse-back", "Writes blocks.json from the compiled block table.");
        parseBack.SetAction(_ =>
        {
            generator.ParseBack();
            File.WriteAllText(
                Table,
                $"[\n{string.Join(",\n", generator.blocks.Select(row => $"  {JsonSerializer.Serialize(row, Json)}"))}\n]\n"
            );
        });
        return new Command("blocks", "Keeps the block table and its source in step.") { generate, parseBack };
    }
}
