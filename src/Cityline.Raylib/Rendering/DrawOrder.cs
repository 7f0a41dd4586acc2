namespace Cityline.Raylib.Rendering;

/// <summary>Items of one frame sorted by a key (distance near to far, or negated for far to near), in arrays kept between frames.</summary>
internal sealed class DrawOrder
{
    float[] _keys = new float[64];
    int[] _items = new int[64];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(float key, int item)
    {
        if (Count == _keys.Length)
        {
            Array.Resize(ref _keys, Count * 2);
            Array.Resize(ref _items, Count * 2);
        }
        _keys[Count] = key;
        _items[Count++] = item;
    }

    /// <summary>Sorts by key, smallest first.</summary>
    public void Sort() => Array.Sort(_keys, _items, 0, Count);

    /// <summary>The item at sorted position <paramref name="index"/>.</summary>
    public int this[int index] => _items[index];
}
