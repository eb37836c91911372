/*
 * Pairs a shader with its blend, texture, colour and a short list of extra parameters found by
 * number. ParameterId gives the number for a name, the same for every material. Setters go through
 * Slot, which adds a missing entry; getters use IndexOf and add nothing.
 */
namespace Engine;

public enum BlendMode
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>A shader with its settings.</summary>
public sealed class Material(ShaderKind shader = ShaderKind.Lit)
{
    private static readonly List<string> ParameterNames = [];

    private (int Id, float Value, Texture? Texture)[] _parameters = [];

    public ShaderKind Shader { get; } = shader;

    public BlendMode Blend { get; init; }

    public Texture Texture { get; set; } = Texture.White;

    public Color Color { get; set; } = Color.White;

    /// <summary>The number by which a named shader parameter is set and read.</summary>
    public static int ParameterId(string name)
    {
        // A number is the name's place in the list, so names must stay in order: the first gets 0,
        // the next 1.
        if (!ParameterNames.Contains(name))
            ParameterNames.Add(name);
        return ParameterNames.IndexOf(name);
    }

    /// <summary>
    /// The parameter array is copied so that setting a value on one material leaves the other
    /// alone; the textures themselves are shared.
    /// </summary>
    public Material Copy() =>
        new(Shader)
        {
            Blend = Blend,
            Texture = Texture,
            Color = Color,
            _parameters = [.. _parameters],
        };

    public void SetFloat(int id, float value) => Slot(id).Value = value;

    public void SetTexture(int id, Texture? texture) => Slot(id).Texture = texture;

    public float GetFloat(int id, float fallback = 0) =>
        IndexOf(id) is >= 0 and var i ? _parameters[i].Value : fallback;

    public Texture? GetTexture(int id) => IndexOf(id) is >= 0 and var i ? _parameters[i].Texture : null;

    /// <summary>
    /// A new entry starts at 0 and null, so after SetTexture alone, GetFloat returns 0 and not its
    /// fallback.
    /// </summary>
    private ref (int Id, float Value, Texture? Texture) Slot(int id)
    {
        if (IndexOf(id) < 0)
            _parameters = [.. _parameters, (id, 0, null)];
        return ref _parameters[IndexOf(id)];
    }

    private int IndexOf(int id)
    {
        // Searching from the end makes a miss finish at -1.
        int index = _parameters.Length - 1;
        while (index >= 0 && _parameters[index].Id != id)
            index--;
        return index;
    }
}
