using Clawhook.Engine;
using FontStashSharp;

namespace Clawhook.Desktop.Rendering;

/// <summary>
/// The faces under fonts/ (NAME.ttf), each opened once, its glyphs put where the caller says
/// (beside the canvas's pictures) while there is room, else on a texture of the face's own. A face
/// that is missing falls back to the default face; with no face at all, labels draw nothing.
/// Reported once per face.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    readonly string? folder;
    readonly Func<FontAtlas?>? glyphSpace;
    readonly Dictionary<string, FontSystem?> faces = new(StringComparer.Ordinal);

    /// <param name="glyphSpace">Where a face's glyphs go, null for a texture of their own.</param>
    public FontLibrary(string? contentRoot, Func<FontAtlas?>? glyphSpace = null)
    {
        folder = contentRoot is null ? null : Path.Combine(contentRoot, "fonts");
        this.glyphSpace = glyphSpace;
    }

    /// <summary>How many faces the content's fonts/ holds: at most that many ever ask for room for their glyphs.</summary>
    public static int FaceCount(string? contentRoot)
    {
        var fonts = contentRoot is null ? null : Path.Combine(contentRoot, "fonts");
        return fonts is not null && Directory.Exists(fonts) ? Directory.EnumerateFiles(fonts, "*.ttf", SearchOption.AllDirectories).Count() : 0;
    }

    /// <summary>The face at a size in pixels, or null when no face can be had.</summary>
    public DynamicSpriteFont? Get(string faceName, float pixels)
    {
        var face = Face(faceName) ?? Face(Font.DefaultName);
        return face?.GetFont(pixels);
    }

    FontSystem? Face(string name)
    {
        if (faces.TryGetValue(name, out var known)) return known;
        var path = folder is null ? null : Path.Combine(folder, name + ".ttf");
        FontSystem? face = null;
        if (path is not null && File.Exists(path))
        {
            face = new FontSystem();
            face.AddFont(File.ReadAllBytes(path));
            if (glyphSpace?.Invoke() is { } atlas) face.SetFontAtlas(atlas);
        }
        else Log.Warning($"font fonts/{name}.ttf is missing");
        return faces[name] = face;
    }

    public void Dispose()
    {
        foreach (var face in faces.Values) face?.Dispose();
    }
}
