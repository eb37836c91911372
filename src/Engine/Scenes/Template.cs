using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Builds an object tree, sets its designer fields and returns the root or one of its components. Call it directly
/// only from inside another template or a scene; everywhere else use <c>Create</c>.
/// </summary>
public delegate T Template<out T>()
    where T : class, IScenePart;

public static class Templates
{
    private static readonly ConditionalWeakTable<Delegate, IScenePart> Prototypes = [];

    extension<T>(Template<T> template)
        where T : class, IScenePart
    {
        /// <summary>
        /// A copy that belongs to no scene and never runs, for reading designer fields. Shared: do not change it.
        /// </summary>
        public T Prototype
        {
            get
            {
                if (!Prototypes.TryGetValue(template, out IScenePart? prototype))
                {
                    using var construction = Construction.Begin();
                    prototype = template();
                    Prototypes.Add(template, prototype);
                }

                return (T)prototype;
            }
        }

        /// <summary>Makes a copy where the template itself puts it.</summary>
        public T Create() => template.Create(parent: null);

        /// <summary>Makes a copy whose own placement is taken as local to <paramref name="parent"/>.</summary>
        public T Create(Transform? parent)
        {
            using var construction = Construction.Begin();
            T made = template();
            made.SceneObject.Transform.Root.SetParent(parent, keepWorldPlacement: false);
            construction.Complete();
            return made;
        }

        public T Create(Vector3 position) => template.Create(position, Quaternion.Identity);

        public T Create(Vector3 position, Quaternion rotation)
        {
            using var construction = Construction.Begin();
            T made = template();
            made.SceneObject.Transform.Root.SetPlacement(position, rotation);
            construction.Complete();
            return made;
        }
    }
}
