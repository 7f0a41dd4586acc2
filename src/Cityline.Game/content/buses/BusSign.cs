/*
 * Makes the destination display in two independent halves: Texture draws a text as dots into an
 * image, and Panels and RearPanel build the thin boxes meant to carry such an image. Panels puts
 * the front and side signs into one mesh, so both show the same text. Placement relies on
 * BusShell's heights and on DoorZ, which must hold at least one door, listed from front to back.
 */
using Cityline.Engine.Rendering;
using Cityline.Game.Buses;

namespace Cityline.Game.Content.Buses;

/// <summary>The destination display: amber dot-matrix text of the line number and destination on black.</summary>
public static class BusSign
{
    /// <summary>
    /// A glyph is 5 dots wide and 7 high, and each dot is a square of 2 × 2 texels. With one empty
    /// column after it, a character takes 12 texels.
    /// </summary>
    const int Glyph = 5, Rows = 7, Pixel = 2;

    /// <summary>
    /// Each string holds 35 flags, five per row and row after row, read as bits[r * Glyph + k]. A
    /// shorter entry would throw while drawing. Only capitals are stored, since the lookup converts
    /// letters first.
    /// </summary>
    static readonly Dictionary<char, string> Font = new()
    {
        ['0'] = "01110100011001110101110011000101110",
        ['1'] = "00100011000010000100001000010001110",
        ['2'] = "01110100010000100110010001000011111",
        ['3'] = "11110000010000101110000010000111110",
        ['4'] = "00010001100101010010111110001000010",
        ['5'] = "11111100001111000001000011000101110",
        ['6'] = "00110010001000011110100011000101110",
        ['7'] = "11111000010001000100010000100001000",
        ['8'] = "01110100011000101110100011000101110",
        ['9'] = "01110100011000101111000010001001100",
        ['A'] = "01110100011000111111100011000110001",
        ['B'] = "11110100011000111110100011000111110",
        ['C'] = "01110100011000010000100001000101110",
        ['E'] = "11111100001000011110100001000011111",
        ['H'] = "10001100011000111111100011000110001",
        ['I'] = "01110001000010000100001000010001110",
        ['L'] = "10000100001000010000100001000011111",
        ['N'] = "10001100011100110101100111000110001",
        ['O'] = "01110100011000110001100011000101110",
        ['P'] = "11110100011000111110100001000010000",
        ['R'] = "11110100011000111110101001001010001",
        ['S'] = "01111100001000001110000010000111110",
        ['T'] = "11111001000010000100001000010000100",
        ['U'] = "10001100011000110001100011000101110",
        ['X'] = "10001100010101000100010101000110001",
        [' '] = "00000000000000000000000000000000000",
        ['D'] = "11100100101000110001100011001011100",
        ['F'] = "11111100001000011110100001000010000",
        ['G'] = "01110100011000010111100011000101111",
        ['J'] = "00111000100001000010000101001001100",
        ['K'] = "10001100101010011000101001001010001",
        ['M'] = "10001110111010110101100011000110001",
        ['Q'] = "01110100011000110001101011001001101",
        ['V'] = "10001100011000110001100010101000100",
        ['W'] = "10001100011000110101101011010101010",
        ['Y'] = "10001100010101000100001000010000100",
        ['Z'] = "11111000010001000100010001000011111",
        ['-'] = "00000000000000011111000000000000000",
        ['.'] = "00000000000000000000000000110001100",
    };

    /// <summary>A texture of <paramref name="text"/> centred, about 128 × 20 texels.</summary>
    public static Texture Texture(string text)
    {
        // Up to ten characters fit the minimum of 128, as 10 × 12 + 8 = 128; eleven widen the
        // image to 140.
        int width = Math.Max(128, text.Length * (Glyph + 1) * Pixel + 8);
        var tex = new Texture(width, 20, "Destination") { Repeat = false };
        tex.FillRect(0, 0, tex.Width, tex.Height, new Color32(14, 14, 16));
        // Two characters take 24 texels, so in a width of 128 they start at 52; the 14 texels of
        // height leave a margin of 3 above and below.
        int x = (width - text.Length * (Glyph + 1) * Pixel) / 2, y = (tex.Height - Rows * Pixel) / 2;
        var amber = new Color32(255, 176, 32);
        foreach (char c in text)
        {
            if (Font.TryGetValue(char.ToUpperInvariant(c), out var bits))
                for (int r = 0; r < Rows; r++)
                    for (int k = 0; k < Glyph; k++)
                        if (bits[r * Glyph + k] == '1') tex.FillRect(x + k * Pixel, y + r * Pixel, Pixel, Pixel, amber);
            // Runs for characters missing from Font too, so they leave a blank cell and the
            // centring stays right.
            x += (Glyph + 1) * Pixel;
        }
        return tex;
    }

    /// <summary>The sign panels above the windscreen and on the kerb side behind the front door.</summary>
    public static Mesh Panels(BusDesign d)
    {
        var b = new MeshBuilder();
        float top = BusShell.ScreenTop(d), roof = BusShell.RoofBase(d);
        float frontY = d.Style == BusStyle.DoubleDecker ? (d.Height - 0.55f + roof) * 0.5f : (top + roof) * 0.5f;
        // The sign fills the header less 6 cm: 0.24 on single-deckers, where the header is 0.3
        // high, and 0.29 on a double-decker, where it is 0.35.
        float h = MathF.Min(0.3f, (d.Style == BusStyle.DoubleDecker ? roof - (d.Height - 0.55f) : roof - top) - 0.06f);
        b.AddBox(new Vector3(0f, frontY, d.CabFrontZ + 0.01f), new Vector3(d.Width - 0.5f, h, 0.02f), Color32.White);
        float hw = d.Width * 0.5f, side = BusShell.WindowTop(d) - 0.2f;
        // With a single door the tail takes the place of the second one, which puts the side sign
        // halfway to the back.
        float next = d.DoorZ.Length > 1 ? d.DoorZ[1] : d.TailZ;
        float z = (d.DoorZ[0] + next) * 0.5f;   // between the doors, clear of the leaves sliding open
        // Set only after the front panel is added, as it applies to later boxes. The quarter turn
        // makes the panel face sideways, then it moves just outside the wall.
        b.Transform = Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(hw + 0.04f, side, z);
        b.AddBox(Vector3.Zero, new Vector3(1.1f, 0.2f, 0.02f), Color32.White);
        return b.Build("Destination Sign");
    }

    /// <summary>The line number at the back, above the rear window.</summary>
    public static Mesh RearPanel(BusDesign d)
    {
        var b = new MeshBuilder();
        // The half turn makes the panel face backwards, so the text reads correctly from behind.
        // On a double-decker WindowTop is 2.1, which places it below the rear window that starts
        // at 2.6.
        b.Transform = Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(0f, BusShell.WindowTop(d) - 0.02f, d.TailZ - 0.01f);
        b.AddBox(Vector3.Zero, new Vector3(0.7f, 0.13f, 0.02f), Color32.White);
        return b.Build("Rear Sign");
    }
}
