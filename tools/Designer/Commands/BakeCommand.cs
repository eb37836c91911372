/*
 * Collects the concrete recipe classes of the assembly by reflection, keeps those whose type name
 * contains the filter, and bakes them in order of their stage. A new recipe is therefore picked up
 * without being registered, as long as it has a public constructor without parameters.
 */
using System.CommandLine;
using Designer.Recipes;

namespace Designer.Commands;

internal static class BakeCommand
{
    public static Command Create()
    {
        var filter = new Argument<string>("filter")
        {
            Description = "Part of the recipes' names.",
            DefaultValueFactory = _ => "",
        };
        var command = new Command("bake", "Makes the media under assets/ from their recipes.") { filter };
        command.SetAction(arguments => Bake(arguments.GetRequiredValue(filter)));
        return command;
    }

    private static int Bake(string filter)
    {
        // The list is complete before the loop starts, so each chosen recipe is constructed before
        // the first one bakes.
        IRecipe[] recipes =
        [
            .. typeof(IRecipe)
                .Assembly.GetTypes()
                .Where(type => type.IsAssignableTo(typeof(IRecipe)) && !type.IsAbstract)
                .Where(type => type.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
                .Select(type => (IRecipe)Activator.CreateInstance(type)!)
                .OrderBy(recipe => recipe.Stage),
        ];
        foreach (IRecipe recipe in recipes)
        {
            Console.WriteLine($"Baking {recipe.GetType().Name}");
            recipe.Bake();
        }

        if (recipes.Length == 0)
            Console.Error.WriteLine($"No recipe's name contains \"{filter}\"");
        // A filter that matches nothing gives exit code 1, so a mistyped name can stop a script.
        return recipes.Length > 0 ? 0 : 1;
    }
}
