/*
 * Runs the whole game and then each level without a display, once per language, and walks the
 * objects of each scene by reflection to find fields left unset. Missing texts, glyphs and files,
 * and the errors that the runs collected, join the same set of faults. Run prints that set at the
 * end and turns it into the exit code. The set of objects already seen is shared by all the runs,
 * so an instance is meant for a single Run.
 */
using System.CommandLine;
using System.Reflection;
using Content;
using Content.Interface;
using Content.Levels;
using Game.Scripts.UI;
using Support;

namespace Designer.Commands;

/// <summary>Builds every scene, level and template in every language, and reports what is missing.</summary>
internal sealed class CheckCommand
{
    /// <summary>
    /// A set, because the same fault tends to turn up in several scenes and languages and should be
    /// reported once.
    /// </summary>
    private readonly SortedSet<string> _faults = [];
    /// <summary>
    /// Compares by reference, so two equal records are both inspected, while objects that point at
    /// each other do not send the walk round in circles.
    /// </summary>
    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly NullabilityInfoContext _nullability = new();

    public static Command Create()
    {
        var command = new Command("check", "Looks for missing references, assets, translations and glyphs.");
        command.SetAction(_ => new CheckCommand().Run());
        return command;
    }

    private int Run()
    {
        // Subscribed before anything is built, since a missed key is reported only at the moment
        // it is looked up.
        Translations.KeyMissed += key => _faults.Add($"No {Translations.Language} text for \"{key}\"");
        foreach (string language in Translations.Languages)
        {
            CheckTexts(language);
            CheckScene(
                new TestRun(RubblekeepGame.Definition, backend: new HeadlessBackend { SystemLanguage = language })
            );
            foreach (LevelDefinition level in AllLevels.List)
                CheckScene(TestRun.OfLevel(level, backend: new HeadlessBackend { SystemLanguage = language }));
        }
        if (!File.Exists(Path.Join(Assets.PathOf("streaming"), Windows.TutorialVideo)))
            _faults.Add("The tutorial video is missing");

        foreach (string fault in _faults)
            Console.Error.WriteLine(fault);
        Console.WriteLine($"Checked {_seen.OfType<Component>().Count()} components: {_faults.Count} faults");
        return _faults.Count == 0 ? 0 : 1;
    }

    private void CheckTexts(string language)
    {
        Dictionary<string, string> texts = Translations.TextsOf(language);
        // A key known to any one language is demanded of each, and so are the names of the enum
        // members, even if no language has them yet.
        IEnumerable<string> keys = Translations
            .Languages.SelectMany(other => Translations.TextsOf(other).Keys)
            .Concat(Enum.GetNames<LoseScreen.LoseReason>())
            .Concat(Enum.GetNames<LoseScreen.StatsType>());
        _faults.UnionWith(keys.Except(texts.Keys).Select(key => $"No {language} text for \"{key}\""));
        _faults.UnionWith(
            texts
                .Values.SelectMany(text => text)
                .Where(letter => !Ui.Font.Has(letter))
                .Select(letter => $"No glyph for '{letter}'")
        );
    }

    private void CheckScene(TestRun run)
    {
        using (run)
        {
            // Gives components time to start and to create further objects before the walk.
            run.Seconds(2);
            foreach (SceneObject part in Scenes.AllObjects.ToArray())
                part.FindAllInChildren<Component>(includeInactive: true).ForEach(Inspect);
            // Taken after the walk, so that errors raised while inspecting can be counted too.
            _faults.UnionWith(run.TakeErrors());
        }
    }

    /// <summary>Follows the designer fields of the game's own types, building each template that they name.</summary>
    private void Inspect(object? value)
    {
        if (value is null or string || !_seen.Add(value))
            return;

        if (value is Template<IScenePart> template)
        {
            // Climbs to the root first, because the prototype may sit deep in a tree whose other
            // branches need inspecting as well.
            template
                .Prototype.SceneObject.Transform.Root.SceneObject.FindAllInChildren<Component>(includeInactive: true)
                .ForEach(Inspect);
        }
        else if (value is Array { Rank: 1 } array && array.GetType().GetElementType()!.IsPrimitive is false)
        {
            // An empty element is passed over by Inspect and is not a fault.
            foreach (object? element in array)
                Inspect(element);
        }
        else if (
            value.GetType().Assembly != typeof(Component).Assembly
            && value.GetType().Namespace?.StartsWith("System", StringComparison.Ordinal) != true
        )
        {
            (value as Component)?.Validate();
            // Reached only by types outside the engine's assembly and the System namespaces. A
            // List is therefore not opened, while an array is.
            InspectFields(value);
        }
    }

    private void InspectFields(object owner)
    {
        // Climbs the base types one by one, because reflection on a derived type leaves out the
        // private fields of its bases.
        for (Type? type = owner.GetType(); type is { IsEnum: false } && type != typeof(Component); type = type.BaseType)
        {
            foreach (
                FieldInfo field in type.GetFields(
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
            )
            {
                // Private fields of a component are its own affair and may be null. Those of other
                // objects are checked, which takes in the backing fields of their automatic
                // properties.
                if (field.IsPrivate && owner is Component)
                    continue;

                // The nullable annotation decides: a null in a field declared string is a fault, a
                // null in one declared string? is not.
                if (field.GetValue(owner) is { } value)
                    Inspect(value);
                else if (_nullability.Create(field).ReadState == NullabilityState.NotNull)
                    _faults.Add($"{type.Name}.{field.Name} is not set");
            }
        }
    }
}
