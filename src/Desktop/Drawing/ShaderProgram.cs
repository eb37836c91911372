/*
 * Compiles a vertex and a fragment shader into one program and feeds it uniforms by name. The
 * constructor ties the three samplers to their texture slots once, so callers only bind textures
 * to those slots. SetView uploads the camera, the current atmosphere and the time, and has to run
 * again whenever the view changes.
 */
using Raylib_cs;

namespace Desktop.Drawing;

/// <summary>A pair of shaders from <c>assets/shaders/</c>. A uniform that it lacks is skipped.</summary>
internal sealed class ShaderProgram
{
    public const int MainSlot = 0;
    public const int CracksSlot = 1;
    public const int DamageSlot = 2;

    private readonly Shader _shader;
    private readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(string vertexName, string fragmentName)
    {
        string vertex = $"shaders/{vertexName}.vs";
        string fragment = $"shaders/{fragmentName}.fs";
        _shader = Raylib.LoadShaderFromMemory(Assets.ReadText(vertex), Assets.ReadText(fragment));
        // On failure Raylib hands back its default shader rather than an error, so that id counts
        // as failure just as zero does.
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new AssetException(fragment, $"does not compile with assets/{vertex}");

        Set("mainTexture", MainSlot, ShaderUniformDataType.Int);
        Set("cracks", CracksSlot, ShaderUniformDataType.Int);
        Set("damageTexture", DamageSlot, ShaderUniformDataType.Int);
    }

    public void Use() => Rlgl.EnableShader(_shader.Id);

    /// <summary>
    /// System.Numerics keeps translation in the fourth row, Raylib in the fourth column, hence the
    /// transpose.
    /// </summary>
    public void Set(string name, Matrix4x4 matrix) =>
        Raylib.SetShaderValueMatrix(_shader, Locate(name), Matrix4x4.Transpose(matrix));

    public void SetView(in View view)
    {
        Atmosphere air = Atmosphere.Current;
        Set("viewProjection", view.ViewProjection);
        Set("eye", view.Eye, ShaderUniformDataType.Vec3);
        Set("toSun", air.ToSun, ShaderUniformDataType.Vec3);
        Set("sunlight", air.Sunlight, ShaderUniformDataType.Vec3);
        Set("skylight", air.Skylight, ShaderUniformDataType.Vec3);
        Set("fogColor", air.Horizon, ShaderUniformDataType.Vec3);
        // A view without fog still sends a range, 1e8 to 2e8 units away; skipping the uniform
        // would leave the previous view's range in force.
        Set(
            "fogRange",
            view.HasFog ? new Vector2(air.FogStart, air.FogEnd) : new Vector2(1e8f, 2e8f),
            ShaderUniformDataType.Vec2
        );
        Set("time", Time.Now, ShaderUniformDataType.Float);
    }

    private void Set<T>(string name, T value, ShaderUniformDataType type)
        where T : unmanaged => Raylib.SetShaderValue(_shader, Locate(name), value, type);

    /// <summary>
    /// A name that the program lacks yields -1, which OpenGL ignores when set. That answer is
    /// cached too, so the driver is asked once per name.
    /// </summary>
    private int Locate(string name)
    {
        if (!_locations.TryGetValue(name, out int location))
            _locations[name] = location = Raylib.GetShaderLocation(_shader, name);
        return location;
    }
}
