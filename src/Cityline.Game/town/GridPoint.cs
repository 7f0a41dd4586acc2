namespace Cityline.Game.Town;

/// <summary>An intersection of the town grid by column and row, written "C2" in data files (column letter, row number from 1).</summary>
public readonly record struct GridPoint(int Col, int Row)
{
    public string Name => $"{(char)('A' + Col)}{Row + 1}";

    /// <summary>Reads "C2"; false for anything else.</summary>
    public static bool TryParse(string? text, out GridPoint point)
    {
        point = default;
        if (string.IsNullOrEmpty(text) || text.Length < 2) return false;
        char letter = char.ToUpperInvariant(text[0]);
        if (letter < 'A' || letter > 'Z') return false;
        if (!int.TryParse(text.AsSpan(1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int row) || row < 1) return false;
        point = new GridPoint(letter - 'A', row - 1);
        return true;
    }

    public override string ToString() => Name;
}
