using System.Numerics;
using Clawhook.Engine;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;

namespace Clawhook.Desktop.Rendering;

/// <summary>
/// The world seen by the main camera: sprites, lines and particles in sorting order, then the
/// lights added on top. A renderer draws while it is enabled on an active object; a sprite
/// whose page is missing draws nothing.
/// </summary>
internal sealed class WorldPass
{
    readonly TextureStore textures;
    readonly DrawList list = new();
    readonly LineDrawer lines = new();
    readonly List<Light2D> lights = new();

    public WorldPass(TextureStore textures) => this.textures = textures;

    /// <summary>Renderers drawn in the last frame (lights included).</summary>
    public int Drawn { get; private set; }

    int overlayStart;

    /// <summary>Every layer but the one over the canvas, then the lights.</summary>
    public void Draw(QuadBatch batch, Runtime runtime, Camera camera)
    {
        Collect(runtime);
        list.Sort();
        overlayStart = list.OverlayStart();
        batch.Begin(ToXna(camera.worldToClipMatrix));
        foreach (var item in list.Items[..overlayStart]) DrawItem(batch, item);
        foreach (var light in lights) DrawLight(batch, light);
        batch.End();
        Drawn = list.Count + lights.Count;
    }

    /// <summary>The layer over the canvas, after the canvas is drawn.</summary>
    public void DrawOverlay(QuadBatch batch, Camera camera)
    {
        if (overlayStart == list.Count) return;
        batch.Begin(ToXna(camera.worldToClipMatrix));
        foreach (var item in list.Items[overlayStart..]) DrawItem(batch, item);
        batch.End();
    }

    void Collect(Runtime runtime)
    {
        list.Clear();
        lights.Clear();
        var objects = runtime.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var components = objects[i].Components;
            for (int j = 0; j < components.Count; j++)
                if (components[j] is { isActiveAndEnabled: true } c) Add(c);
        }
    }

    void Add(Component c)
    {
        switch (c)
        {
            // Without a sprite a line is a plain strip and a particle a soft glow.
            case Renderer { hasSomethingToDraw: true } r:
                AddDrawn(r, r.sortingLayerName, r.sortingOrder, PageOf(r.sprite, r is ParticleSystem ? textures.Glow : textures.White));
                break;
            case Light2D { glowStrength: > 0f, range: > 0f } light:
                lights.Add(light);
                break;
        }
    }

    AtlasPage PageOf(Sprite? sprite, AtlasPage plain) => sprite is null ? plain : textures.Page(sprite.page);

    void AddDrawn(Component source, string sortingLayer, int sortingOrder, AtlasPage page)
    {
        if (page.Texture is not null) list.Add(source, sortingLayer, sortingOrder, page);
    }

    void DrawItem(QuadBatch batch, DrawItem item)
    {
        switch (item.Source)
        {
            case SpriteRenderer s: SpriteDrawer.Draw(batch, s, item.Page); break;
            case LineRenderer l: lines.Draw(batch, l, item.Page); break;
            case ParticleSystem p: ParticleDrawer.Draw(batch, p, item.Page); break;
        }
    }

    void DrawLight(QuadBatch batch, Light2D light)
    {
        var color = ColorConversion.Premultiplied(light.color.WithAlpha(light.glowStrength), additive: true);
        var centre = light.transform.position;
        var right = new Vector3(light.range, 0f, 0f);
        var up = new Vector3(0f, light.range, 0f);
        batch.Quad(textures.Glow.Texture!, centre, right, up, color, textures.Glow.Whole);
    }

    /// <summary>Both libraries keep row vectors and the same element order, so the copy is one to one.</summary>
    public static XnaMatrix ToXna(Matrix4x4 m) => new(
        m.M11, m.M12, m.M13, m.M14,
        m.M21, m.M22, m.M23, m.M24,
        m.M31, m.M32, m.M33, m.M34,
        m.M41, m.M42, m.M43, m.M44);
}
