using System.Diagnostics;
using System.Runtime.InteropServices;
using Desktop;
using Support;

namespace Window.Tests;

/// <summary>Pictures drawn in this process, in a window of its own on a virtual screen.</summary>
public sealed class PictureTests
{
    private static readonly int TintId = Material.ParameterId("_LerpValue");
    private static readonly int CracksId = Material.ParameterId("_CracksCutout");
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 Blue = new(0, 0, 255, 255);

    /// <summary>
    /// A head with an eye that stands out of its face, a core wholly inside it, a hat whose brim stands on it, and a brow
    /// as wide and deep as the head, inside it below its top: the core, the eye's back, the hat's underside and the
    /// brow's bottom are never seen, and the sides and tops that the brow and the head share are.
    /// </summary>
    private static readonly SolidBox[] Head =
    [
        new(Vector3.Zero, Vector3.One, Color.White, Quaternion.Identity),
        new(new Vector3(0.2f, 0.1f, -0.5f), new Vector3(0.3f, 0.3f, 0.2f), Color.Black, Quaternion.Identity),
        new(Vector3.Zero, new Vector3(0.5f), Color.Red, Quaternion.Euler(10, 20, 30)),
        new(new Vector3(0, 0.6f, 0), new Vector3(0.7f, 0.2f, 0.7f), Color.Blue, Quaternion.Identity),
        new(new Vector3(0, 0.45f, 0), new Vector3(1, 0.1f, 1), Color.White, Quaternion.Identity),
    ];

    [Fact]
    public void LeavingOutWhatIsNeverSeenChangesNoPixel() =>
        InWindow(window =>
        {
            Texture grain = Grain(alpha: byte.MaxValue);

            // Nearly opaque is not opaque: it is drawn as any texture is, with every effect in the shader.
            Texture nearlyOpaque = Grain(alpha: byte.MaxValue - 1);
            Mesh solid = new MeshBuilder().Solid(Head).Build();
            var builder = new MeshBuilder();
            foreach (SolidBox box in Head)
                builder.Box(box.Center, box.Size, box.Color, box.Rotation);
            Mesh everyFace = builder.Build();
            Assert.True(solid.Indices.Length < everyFace.Indices.Length, "The head hides no face");

            MeshRenderer[] heads = [];
            using var run = new TestRun(
                new GameDefinition("pictures", [new SceneDefinition("Heads", () => heads = Stage(solid, grain))]),
                backend: new HeadlessBackend { Display = window.Display }
            );
            run.Frames(2);

            ImageFile hidden = Photograph(run, window);
            Dress(heads, everyFace, grain);
            ImageFile whole = Photograph(run, window);
            Dress(heads, everyFace, nearlyOpaque);
            ImageFile everyEffect = Photograph(run, window);

            Dress(heads, null, grain);
            ImageFile empty = Photograph(run, window);

            Assert.False(IsSame(whole, empty), "No head is seen");
            Assert.True(IsSame(whole, hidden), "Leaving out the hidden faces changed the picture");
            Assert.True(IsSame(whole, everyEffect), "Drawn as it mostly is, a head looks otherwise");
        });

    /// <summary>
    /// The units and their health bars are gathered beside the terrain, while the bars turn to the eye in every frame:
    /// the gathering must find every transform up to date and change nothing, and still show the bars.
    /// </summary>
    [Fact]
    public void ABattleIsGatheredBesideTheTerrainWithItsHealthBars() =>
        InWindow(window =>
        {
            using TestRun run = TestRun.OfLevel(
                Arena.Level(),
                backend: new HeadlessBackend { Display = window.Display }
            );
            foreach ((int x, int z) in (ReadOnlySpan<(int, int)>)[(62, 46), (64, 48), (66, 46)])
                Arena.Dummy(x, z);
            run.Seconds(2);

            Time.Scale = 0;
            ImageFile withBars = Photograph(run, window);
            Assert.True(IsSame(withBars, Photograph(run, window)), "The frozen scene still moves");
            foreach (Canvas bar in Scenes.FindAll<Canvas>().Where(canvas => canvas.IsInWorld))
                bar.Transform.Parent!.SceneObject.SetActive(false);
            Assert.False(IsSame(withBars, Photograph(run, window)), "No health bar is seen");
        });

    /// <summary>
    /// Pairs of cubes that coincide, each of its own colour: where faces coincide the picture shows the one drawn first,
    /// so it tells the order in which the painter took them.
    /// </summary>
    [Fact]
    public void FiguresAreDrawnInTheSameOrderEachTimeTheirSceneIsBuilt() =>
        InWindow(window =>
        {
            ImageFile first = Photograph(window, Twins);
            ImageFile second = Photograph(window, Twins);

            foreach (Color32 colour in (ReadOnlySpan<Color32>)[Red, Blue])
                Assert.True(Shows(first, colour), $"No cube of {colour} wins");
            Assert.True(IsSame(first, second), "Built again, the scene is drawn in another order");
        });

    /// <summary>One head as it mostly is, one tinted as if struck, and one cracked, turned to show most faces.</summary>
    private static MeshRenderer[] Stage(Mesh mesh, Texture texture)
    {
        var camera = new SceneObject("Eye") { Transform = { Position = new Vector3(0, 0.5f, -4) } }.Add(
            new Camera { IsMain = true, BackgroundColor = Color.Black }
        );
        camera.Transform.Forward = new Vector3(0, -0.1f, 1);
        MeshRenderer[] heads = new MeshRenderer[3];
        for (int i = 0; i < heads.Length; i++)
        {
            var head = new SceneObject($"Head {i}")
            {
                Transform =
                {
                    Position = new Vector3(1.8f * (i - 1), 0, 0),
                    Rotation = Quaternion.Euler(-25 + 30 * i, 40 - 50 * i, 15),
                },
            };
            heads[i] = head.Add(new MeshRenderer(mesh, new Material(ShaderKind.Lit) { Texture = texture }));
        }

        heads[1].SharedMaterial.SetFloat(TintId, 0.5f);
        heads[2].SharedMaterial.SetFloat(CracksId, 0.4f);
        return heads;
    }

    private static void Dress(MeshRenderer[] heads, Mesh? mesh, Texture texture)
    {
        foreach (MeshRenderer head in heads)
        {
            head.Mesh = mesh;
            head.SharedMaterial.Texture = texture;
        }
    }

    /// <summary>A grey grain, as the figures wear, with every texel as clear as <paramref name="alpha"/>.</summary>
    private static Texture Grain(byte alpha)
    {
        const int Side = 8;
        byte[] pixels = new byte[Side * Side * 4];
        for (int texel = 0; texel < Side * Side; texel++)
        {
            byte grey = (byte)(200 + texel * 37 % 56);
            pixels.AsSpan(texel * 4, 4).Fill(grey);
            pixels[texel * 4 + 3] = alpha;
        }

        var texture = new Texture(Side, Side);
        texture.SetPixels(pixels);
        return texture;
    }

    /// <summary>
    /// A grid of pairs of cubes in one place, one red and one blue. The red joins the scene first, and the textures
    /// are made by turns red first and blue first.
    /// </summary>
    private static void Twins()
    {
        new SceneObject("Eye") { Transform = { Position = new Vector3(0, 0, -10) } }.Add(
            new Camera { IsMain = true, Background = CameraBackground.Color }
        );
        for (int pair = 0; pair < 16; pair++)
        {
            bool isRedMadeFirst = pair % 2 == 0;
            Texture[] colours = isRedMadeFirst ? [Plain(Red), Plain(Blue)] : [Plain(Blue), Plain(Red)];
            if (!isRedMadeFirst)
                Array.Reverse(colours);
            var at = new Vector3(pair % 4 - 1.5f, pair / 4 - 1.5f, 0) * 1.5f;
            foreach (Texture colour in colours)
            {
                new SceneObject("Cube") { Transform = { Position = at, Rotation = Quaternion.Euler(20, 30, 0) } }.Add(
                    new MeshRenderer(Mesh.Cube, new Material(ShaderKind.Unlit) { Texture = colour })
                );
            }
        }
    }

    private static Texture Plain(Color32 colour)
    {
        var texture = new Texture(1, 1);
        texture.SetPixels([colour.R, colour.G, colour.B, colour.A]);
        return texture;
    }

    /// <summary>The first picture of a scene that <paramref name="build"/> builds, in a game of its own.</summary>
    private static ImageFile Photograph(DesktopBackend window, Action build)
    {
        using var run = new TestRun(
            new GameDefinition("pictures", [new SceneDefinition("Scene", build)]),
            backend: new HeadlessBackend { Display = window.Display }
        );
        run.Frames(2);
        return Photograph(run, window);
    }

    private static ImageFile Photograph(TestRun run, DesktopBackend window)
    {
        ImageFile? picture = null;
        window.Photograph(taken => picture = taken);
        run.Until(() => picture is not null);
        return picture!;
    }

    /// <summary>Runs <paramref name="draw"/> with a window of its own on a virtual screen.</summary>
    private static void InWindow(Action<DesktopBackend> draw)
    {
        (Process screen, string display) = GameWindow.OpenScreen(1440, 800);
        string? before = Environment.GetEnvironmentVariable("DISPLAY");
        SetDisplay(display);
        try
        {
            using var window = new DesktopBackend("Pictures");
            draw(window);
        }
        finally
        {
            SetDisplay(before);
            GameWindow.Terminate(screen);
        }
    }

    /// <summary>For the window library too, which reads the system's own copy of the environment.</summary>
    private static void SetDisplay(string? display)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display);
        if (display is null)
            UnsetEnvironment("DISPLAY");
        else
            SetEnvironment("DISPLAY", display, overwrite: 1);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int UnsetEnvironment(string name);

    private static bool Shows(ImageFile picture, Color32 colour) =>
        picture.Rgba.Chunk(4).Any(pixel => pixel[0] == colour.R && pixel[1] == colour.G && pixel[2] == colour.B);

    private static bool IsSame(ImageFile a, ImageFile b) => a.Rgba.AsSpan().SequenceEqual(b.Rgba);
}
