using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;

namespace Clawhook.Desktop.Rendering;

/// <summary>
/// A face's glyphs on a piece of a sheet instead of a texture of their own, so labels batch with
/// the pictures on that sheet. The font library's packer sees the whole sheet but finds room
/// only in the piece: the skyline is full height everywhere else.
/// </summary>
internal static class GlyphAtlases
{
    /// <summary>Skyline nodes the packer starts with room for; it grows them as glyphs arrive.</summary>
    const int StartingNodes = 256;

    /// <summary>An atlas whose glyphs go only into the piece from (x, y) to the sheet's bottom, that wide.</summary>
    public static FontAtlas On(Texture2D sheet, int x, int y, int width)
    {
        ClearPiece(sheet, x, y, width);
        var atlas = new FontAtlas(sheet.Width, sheet.Height, StartingNodes, sheet);
        atlas.RemoveNode(0);
        int node = 0;
        if (x > 0) atlas.InsertNode(node++, 0, sheet.Height, x);
        atlas.InsertNode(node++, x, y, width);
        if (x + width < sheet.Width) atlas.InsertNode(node, x + width, sheet.Height, sheet.Width - x - width);
        return atlas;
    }

    /// <summary>A texture of its own starts clear; so must the piece, which glyphs only partly cover.</summary>
    static void ClearPiece(Texture2D sheet, int x, int y, int width)
    {
        int height = sheet.Height - y;
        sheet.SetData(0, new Microsoft.Xna.Framework.Rectangle(x, y, width, height), new byte[width * height * 4], 0, width * height * 4);
    }
}
