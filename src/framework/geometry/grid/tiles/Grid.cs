using System;
using System.Globalization;
using Vorn.Serialization;

namespace Vorn.Grid;

/// <summary>
/// A rectangular grid of tiles, stored row by row from y = 0 with x fastest; x grows to the right and y upward.
/// Only its dimensions travel in a stream payload, never its tiles.
/// </summary>
public partial class Grid<T> : ISerializable<VeltoStreamSerializer>, ISerializableData<VeltoStreamSerializer>
{
    private static readonly FInt _cos45 = (FInt)0.7071f;

    public static int TypeID => 0;

    private int _width;
    private int _height;
    private int _tileMaxX;
    private int _tileMaxY;

    public Grid()
    {
    }

    /// <param name="createTile">Called row by row as createTile(y, x): the row comes first.</param>
    public Grid(Integer2 size, Func<int, int, T>? createTile = null) => SetSize(size, createTile);

    public T[] Tiles { get; set; } = null!;

    int ISerializableData<VeltoStreamSerializer>.BufferIndex { get; set; }

    int ISerializable<VeltoStreamSerializer>.TypeID => TypeID;

    public bool IsNull => Tiles == null;

    public int Width => _width;

    public int Height => _height;

    public Integer2 Size => new(_width, _height);

    public int TileMaxX => _tileMaxX;

    public int TileMaxY => _tileMaxY;

    public Integer2 Max => new(_tileMaxX, _tileMaxY);

    /// <summary>New storage of size.X by size.Y default tiles (old ones dropped), filled by createTile(y, x).</summary>
    public void SetSize(Integer2 size, Func<int, int, T>? createTile = null)
    {
        _width = size.X;
        _height = size.Y;
        _tileMaxX = size.X - 1;
        _tileMaxY = size.Y - 1;
        Tiles = new T[size.X * size.Y];
        if (createTile == null) return;
        for (var y = 0; y < _height; y++)
        {
            for (var x = 0; x < _width; x++) Tiles[x + y * _width] = createTile(y, x);
        }
    }

    public int PositionToIndex(int x, int y) => x + y * _width;

    public int PositionToIndex(Integer2 position) => position.X + position.Y * _width;

    public bool IsInside(int x, int y) => x >= 0 && x <= _tileMaxX && y >= 0 && y <= _tileMaxY;

    public bool IsInside(Integer2 pos) => IsInside(pos.X, pos.Y);

    public bool IsXInside(int x) => x >= 0 && x < _width;

    public bool IsYInside(int y) => y >= 0 && y < _height;

    public T Get(int x, int y) => Tiles[x + y * _width];

    public T Get(Integer2 position) => Tiles[position.X + position.Y * _width];

    public void Get(int x, int y, out T result) => result = Tiles[x + y * _width];

    public void Get(Integer2 position, out T result) => result = Tiles[position.X + position.Y * _width];

    public bool TryGet(int x, int y, out T result)
    {
        if (IsInside(x, y))
        {
            result = Tiles[x + y * _width];
            return true;
        }
        result = default!;
        return false;
    }

    public bool TryGet(Integer2 position, out T result) => TryGet(position.X, position.Y, out result);

    public void Set(int x, int y, ref T data) => Tiles[x + y * _width] = data;

    public void Set(Integer2 position, ref T data) => Tiles[position.X + position.Y * _width] = data;

    public void Set(Integer2 position, T data) => Tiles[position.X + position.Y * _width] = data;

    public void Clear(Integer2 position) => Tiles[position.X + position.Y * _width] = default!;

    public void Write(VeltoStreamSerializer writer)
    {
        writer.WriteInt(_width);
        writer.WriteInt(_height);
        writer.WriteInt(_tileMaxX);
        writer.WriteInt(_tileMaxY);
    }

    /// <summary>Reads the dimensions only; there is no storage until SetSize or the Tiles setter gives some.</summary>
    public void Read(VeltoStreamSerializer reader)
    {
        _width = reader.ReadInt();
        _height = reader.ReadInt();
        _tileMaxX = reader.ReadInt();
        _tileMaxY = reader.ReadInt();
    }

    public void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker)
    {
    }

    public override string ToString() =>
        GetType().Name + ":" + _tileMaxX.ToString(CultureInfo.InvariantCulture) + "|"
        + _tileMaxY.ToString(CultureInfo.InvariantCulture);
}
