using Rlgl = Raylib_cs.Rlgl;

namespace Desktop.Drawing;

/// <summary>
/// Draws what one camera sees, and the interface over it. The terrain is drawn while a thread of the painter's gathers
/// the rest of the scene, which is then drawn over it.
/// </summary>
internal sealed class ScenePainter : IDisposable
{
    private static readonly int DamageTextureId = Material.ParameterId("_DamageTexture");
    private static readonly int TintId = Material.ParameterId("_LerpValue");
    private static readonly int CracksId = Material.ParameterId("_CracksCutout");
    private static readonly Rect WholeTexture = new(0, 0, 1, 1);

    private readonly GpuStore _store;
    private readonly Batch _batch;
    private readonly ShaderProgram _blocks = new("blocks", "blocks");
    private readonly ShaderProgram _lit = new("faceted", "lit");
    private readonly ShaderProgram _plain = new("faceted", "plain");
    private readonly ShaderProgram _unlit = new("batch", "unlit");
    private readonly ShaderProgram _flat = new("batch", "flat");
    private readonly ShaderProgram _water = new("batch", "water");
    private readonly Texture _cracks = Texture.Load("textures/cracks.png");
    private readonly List<Item>[] _passes = [.. Enum.GetValues<Pass>().Select(_ => new List<Item>())];
    private readonly QuadList _quads = new();
    private readonly QuadList _worldQuads = new();
    private readonly Material _gizmoMaterial = new(ShaderKind.Unlit);
    private readonly SideThread _gatherer = new("Scene gatherer");
    private readonly Action _gatherScene;
    private View _view;
    private Camera? _camera;

    public ScenePainter(GpuStore store)
    {
        _store = store;
        _batch = new Batch(store);
        _gatherScene = GatherScene;
    }

    /// <summary>
    /// In the order they are drawn. Figures cover their own outlines, which leaves a rim and what walls hide.
    /// </summary>
    private enum Pass
    {
        Blocks,
        Outlines,
        Solids,
        Water,
        Blended,
        Glowing,
    }

    public void Paint(Camera camera)
    {
        SetView(View.Of(camera));
        Clear(camera.BackgroundColor, keepsPicture: camera.Background == CameraBackground.Keep);
        Collect(camera);

        // The side thread gathers while this one draws the terrain. They share nothing that either changes: the scene
        // stands still until the picture is drawn, and the collection did on this thread all that writes, bringing
        // every transform that they read up to date. The side thread writes only the batch, and a transform that it
        // found stale would fail there. Without terrain, handing over would cost more than it spares.
        _camera = camera;
        bool hasTerrain = _passes[(int)Pass.Blocks].Count > 0;
        if (hasTerrain)
            _gatherer.Start(_gatherScene);
        try
        {
            new DrawState(TestsDepth: true, WritesDepth: true, Culls: true, BlendMode.Opaque).Apply();
            PaintBlocks();

            // The terrain is most of the picture's work: the card starts on it while the rest is gathered and drawn.
            GpuQueue.Submit();
        }
        finally
        {
            _gatherer.Finish();
        }
        if (!hasTerrain)
            GatherScene();
        _batch.Draw();
    }

    public void PaintInterface(Vector2 size)
    {
        SetView(View.OfScreen(size));
        SetState(testsDepth: false, writesDepth: false, culls: false, BlendMode.Alpha);
        _quads.Clear();
        Canvas.DrawAll(_quads, inWorld: false);
        Paint(_quads);
        _batch.ClipTo(null);
        _batch.Draw();
    }

    public void Dispose() => _gatherer.Dispose();

    public static void Clear(Color32 color, bool keepsPicture)
    {
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(!keepsPicture, !keepsPicture, !keepsPicture, !keepsPicture);
        Rlgl.ClearColor(color.R, color.G, color.B, byte.MaxValue);
        Rlgl.ClearScreenBuffers();

        // The picture stays opaque whatever is blended into it.
        Rlgl.ColorMask(true, true, true, false);
    }

    private static Pass PassOf(Material material) =>
        material switch
        {
            { Shader: ShaderKind.Blocks } => Pass.Blocks,
            { Shader: ShaderKind.Outline } => Pass.Outlines,
            { Shader: ShaderKind.Water } => Pass.Water,
            { Blend: BlendMode.Alpha } => Pass.Blended,
            { Blend: BlendMode.Additive } => Pass.Glowing,
            _ => Pass.Solids,
        };

    private void SetView(View view)
    {
        _view = view;
        _batch.Viewpoint = view.Viewpoint;
        foreach (ShaderProgram shader in (ReadOnlySpan<ShaderProgram>)[_blocks, _lit, _plain, _unlit, _flat, _water])
            shader.SetView(view);
        _store.Bind(_cracks, ShaderProgram.CracksSlot);
    }

    private void SetState(bool testsDepth, bool writesDepth, bool culls, BlendMode blend) =>
        _batch.Set(new DrawState(testsDepth, writesDepth, culls, blend));

    /// <summary>Everything that the camera sees but the terrain, into the batch, for drawing after the terrain.</summary>
    private void GatherScene()
    {
        Camera camera = _camera!;
        if (camera.Background == CameraBackground.Sky)
        {
            // After the terrain, which hides most of it.
            SetState(testsDepth: true, writesDepth: false, culls: false, BlendMode.Opaque);
            _batch.Begin(_flat, Texture.White);
            Sky.Add(_batch, _view.Eye, camera.FarPlane * 0.95f);
        }

        SetState(testsDepth: false, writesDepth: false, culls: true, BlendMode.Alpha);
        Paint(Pass.Outlines);
        SetState(testsDepth: true, writesDepth: true, culls: true, BlendMode.Opaque);
        Paint(Pass.Solids);
        SetState(testsDepth: true, writesDepth: false, culls: false, BlendMode.Alpha);
        Paint(Pass.Water);
        Paint(Pass.Blended);
        if (camera.IsMain)
            PaintWorldWidgetsAndGizmos();
        SetState(testsDepth: true, writesDepth: false, culls: false, BlendMode.Additive);
        Paint(Pass.Glowing);
    }

    private void Collect(Camera camera)
    {
        foreach (List<Item> pass in _passes)
            pass.Clear();

        // Laying the canvases out moves their widgets, and reading those brings them up to date, so their quads are
        // made here before anything else is read.
        _worldQuads.Clear();
        if (camera.IsMain)
            Canvas.DrawAll(_worldQuads, inWorld: true);

        LayerMask layers = camera.VisibleLayers;
        foreach (Renderer renderer in Renderer.All)
        {
            if (!layers.Contains(renderer.SceneObject.Layer))
                continue;

            Vector3 center = renderer.Transform.Position;
            if (renderer is MeshRenderer { Mesh: var mesh })
            {
                if (
                    mesh is not { IsDestroyed: false, Indices.IsEmpty: false }
                    || !_view.MaySee(mesh.Bounds, renderer.Transform.LocalToWorld)
                )
                {
                    continue;
                }
                center = renderer.Transform.TransformPoint(mesh.Bounds.Center);
            }

            for (int part = 0; part < renderer.SharedMaterials.Length; part++)
            {
                Material material = renderer.SharedMaterials[part];
                Pass pass = PassOf(material);
                _passes[(int)pass]
                    .Add(
                        new Item(
                            renderer,
                            part,
                            Vector3.DistanceSquared(center, _view.Eye),
                            pass == Pass.Solids && IsPlain(material, renderer)
                        )
                    );
            }
        }

        _passes[(int)Pass.Blocks].Sort(static (a, b) => a.Distance.CompareTo(b.Distance));

        // By texture and then by shader, each change being another draw, and within a run the nearest first, so that
        // the depth test spares what they hide. Textures go in the order they were made: the same run draws the same.
        _passes[(int)Pass.Solids]
            .Sort(
                static (a, b) =>
                {
                    int order = a.Material.Texture.SerialNumber.CompareTo(b.Material.Texture.SerialNumber);
                    if (order == 0)
                        order = a.IsPlain.CompareTo(b.IsPlain);

                    // As numbers: an enum's own comparison boxes both.
                    if (order == 0)
                        order = ((int)a.Material.Shader).CompareTo((int)b.Material.Shader);
                    return order != 0 ? order : a.Distance.CompareTo(b.Distance);
                }
            );
        _passes[(int)Pass.Blended].Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
    }

    /// <summary>
    /// Whether an opaque lit mesh shows its texture and colours alone: no damage tint, no cracks, and neither a texel
    /// nor a colour clear enough to be cut out. Then the plain shader, which leaves all that out, draws the same pixels.
    /// A software renderer spends most of a figure's time on its pixels, and each line left out is work for every one.
    /// </summary>
    private static bool IsPlain(Material material, Renderer renderer) =>
        material is { Shader: ShaderKind.Lit, Color.A: >= 1, Texture.IsOpaque: true }
        && renderer is MeshRenderer { Mesh.IsOpaque: true }
        && material.GetFloat(TintId) == 0
        && material.GetFloat(CracksId, 1) >= 1;

    /// <summary>Draws the terrain, which is drawn with back faces culled.</summary>
    private void PaintBlocks()
    {
        foreach (Item item in _passes[(int)Pass.Blocks])
        {
            Matrix4x4 toWorld = item.Renderer.Transform.LocalToWorld;
            _blocks.Set("model", toWorld);
            _store.Bind(item.Material.GetTexture(DamageTextureId) ?? Texture.White, ShaderProgram.DamageSlot);
            _store.Bind(item.Material.Texture, ShaderProgram.MainSlot);
            _store.Draw(((MeshRenderer)item.Renderer).Mesh!, _view.ViewpointIn(toWorld));
        }
    }

    private void Paint(Pass pass)
    {
        foreach (Item item in _passes[(int)pass])
        {
            Material material = item.Material;
            _batch.Begin(
                material.Shader switch
                {
                    ShaderKind.Lit => item.IsPlain ? _plain : _lit,
                    ShaderKind.Water => _water,
                    ShaderKind.Outline => _flat,
                    _ => _unlit,
                },
                material.Texture
            );
            if (item.Renderer is MeshRenderer { Mesh: { } mesh })
                _batch.Add(mesh, mesh.SubMeshes[item.Part], material, item.Renderer.Transform.LocalToWorld);
            else if (item.Renderer is ParticleEffect effect)
                AddParticles(effect, material.Color);
            else if (item.Renderer is LineRenderer line)
                AddLine(line, material.Color);
        }
    }

    private void AddParticles(ParticleEffect effect, Color tint)
    {
        foreach (ref readonly Particle particle in effect.Particles)
        {
            (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(particle.Angle));
            Vector3 right = (_view.Right * cos + _view.Up * sin) * particle.Size;
            Vector3 up = (_view.Up * cos - _view.Right * sin) * particle.Size;
            _batch.Add(particle.Position - (right + up) / 2, right, up, particle.Uv, particle.Color * tint);
        }
    }

    private void AddLine(LineRenderer line, Color tint)
    {
        float segments = line.Points.Count - 1;
        for (int i = 0; i < segments; i++)
        {
            float t0 = i / segments;
            float t1 = (i + 1) / segments;
            AddRibbon(
                line.Points[i],
                line.Points[i + 1],
                float.Lerp(line.StartWidth, line.EndWidth, t0),
                float.Lerp(line.StartWidth, line.EndWidth, t1),
                Color.Lerp(line.StartColor, line.EndColor, t0) * tint,
                Color.Lerp(line.StartColor, line.EndColor, t1) * tint
            );
        }
    }

    private void AddRibbon(Vector3 from, Vector3 to, float startWidth, float endWidth, Color start, Color end)
    {
        Vector3 across = Vector3.Cross(to - from, from - _view.Eye).Normalized;
        Vector3 origin = from - across * startWidth / 2;
        _batch.Add(
            origin,
            across * startWidth,
            to - across * endWidth / 2 - origin,
            across * endWidth,
            WholeTexture,
            start,
            end
        );
    }

    private void PaintWorldWidgetsAndGizmos()
    {
        const float GizmoLineWidth = 0.06f;
        Paint(_worldQuads);
        _batch.Begin(_flat, Texture.White);
        foreach (GizmoLine line in Gizmos.Lines)
            AddRibbon(line.From, line.To, GizmoLineWidth, GizmoLineWidth, line.Color, line.Color);
        foreach ((Bounds box, Color color) in Gizmos.Boxes)
        {
            _gizmoMaterial.Color = color;
            _batch.Add(
                Mesh.Cube,
                Mesh.Cube.SubMeshes[0],
                _gizmoMaterial,
                Matrix4x4.CreateScale(box.Size) * Matrix4x4.CreateTranslation(box.Center)
            );
        }
    }

    private void Paint(QuadList quads)
    {
        Rect? clip = null;
        foreach (ref readonly Quad quad in quads.Quads)
        {
            if (quad.Clip != clip)
            {
                clip = quad.Clip;
                _batch.ClipTo(clip);
            }
            _batch.Begin(_unlit, quad.Texture);
            _batch.Add(quad.Origin, quad.Right, quad.Up, quad.Uv, quad.Color);
        }
    }

    private readonly record struct Item(Renderer Renderer, int Part, float Distance, bool IsPlain = false)
    {
        public Material Material => Renderer.SharedMaterials[Part];
    }
}
