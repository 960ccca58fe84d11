using Stage;

namespace Vorn.Grid;

/// <summary>
/// Helpers round tile grids: tile centres, bounds and coordinates, neighbour and outline walks, rectangle queries.
/// A tile (x, y) of size s covers [x·s, (x + 1)·s) on each axis.
/// </summary>
public static partial class GridUtil
{
    public static Vector2 GetTileCenter2(Integer2 tile) => new(tile.X + 0.5f, tile.Y + 0.5f);

    /// <summary>The centre in the horizontal x-z plane.</summary>
    public static Vector3 GetTileCenter3(Integer2 tile) => new(tile.X + 0.5f, 0f, tile.Y + 0.5f);

    public static void GetTileCenter(Integer2 position, out Scalar2 center) =>
        center = new Scalar2((FInt)position.X + FInt.Half, (FInt)position.Y + FInt.Half);

    public static void GetTileCenter(int tileX, int tileY, FInt tileSize, out Scalar2 center) =>
        center = new Scalar2(((FInt)tileX + FInt.Half) * tileSize, ((FInt)tileY + FInt.Half) * tileSize);

    public static void GetTileCenter(Integer2 tilePosition, FInt tileSize, FInt tileOffset, out Scalar2 tileCenter)
    {
        GetTileCenter(tilePosition.X, tilePosition.Y, tileSize, out var center);
        tileCenter = new Scalar2(center.X + tileOffset, center.Y + tileOffset);
    }

    public static void GetLocalPosition(Scalar2 position, FInt tileSize, Scalar2 tileOffset,
        out Scalar2 localPosition) =>
        localPosition = new Scalar2((position.X + tileOffset.X) / tileSize, (position.Y + tileOffset.Y) / tileSize);

    public static void GetLocalPosition(Scalar2 position, FInt tileSize, FInt tileOffset, out Scalar2 localPosition) =>
        localPosition = new Scalar2((position.X + tileOffset) / tileSize, (position.Y + tileOffset) / tileSize);

    /// <summary>The tile of a position in tile units: each coordinate rounded down, negative ones included.</summary>
    public static Integer2 GetTileCoordinates(Scalar2 position) => new((int)position.X, (int)position.Y);

    public static void GetTileCoordinates(Scalar2 position, out Integer2 result) =>
        result = GetTileCoordinates(position);

    public static void GetTileCoordinates(Scalar2 position, FInt tileSize, out Integer2 result) =>
        result = new Integer2((int)(position.X / tileSize), (int)(position.Y / tileSize));

    public static Integer2 GetTile(Scalar2 position, FInt tileSize, Scalar2 tileOffset)
    {
        GetLocalPosition(position, tileSize, tileOffset, out var local);
        return GetTileCoordinates(local);
    }

    public static Integer2 GetTile(Scalar2 position, FInt tileSize, FInt tileOffset)
    {
        GetLocalPosition(position, tileSize, tileOffset, out var local);
        return GetTileCoordinates(local);
    }

    /// <summary>The tile under a world position: its x and z, divided by the tile size; y is ignored.</summary>
    public static Integer2 GetTileFromWorldPosition(Vector3 position, FInt tileSize)
    {
        GetTileCoordinates(new Scalar2((FInt)position.X, (FInt)position.Z), tileSize, out var tile);
        return tile;
    }

    public static void GetTileMinMax(Integer2 tile, FInt tileSize, out Scalar2 min, out Scalar2 max)
    {
        min = new Scalar2((FInt)tile.X * tileSize, (FInt)tile.Y * tileSize);
        max = new Scalar2(min.X + tileSize, min.Y + tileSize);
    }

    public static void GetTileMinMax(Integer2 tile, FInt tileSize, Scalar2 shift, out Scalar2 min, out Scalar2 max)
    {
        GetTileMinMax(tile, tileSize, out min, out _);
        min = new Scalar2(min.X + shift.X, min.Y + shift.Y);
        max = new Scalar2(min.X + tileSize, min.Y + tileSize);
    }

    public static void GetTileMinMax(Integer2 tile, FInt tileSize, FInt shift, out Scalar2 min, out Scalar2 max) =>
        GetTileMinMax(tile, tileSize, new Scalar2(shift, shift), out min, out max);

    public static void GetTileMinMax(Integer2 position, float tileSize, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(position.X * tileSize, position.Y * tileSize);
        max = min + new Vector2(tileSize, tileSize);
    }

    /// <summary>The tile's corners in a local x-y plane, taken through the full projective transform.</summary>
    public static void GetTileMinMax(Matrix4x4 localToWorld, int tileX, int tileY, float tileSize, out Vector3 min,
        out Vector3 max)
    {
        min = localToWorld.MultiplyPoint(new Vector3(tileX * tileSize, tileY * tileSize, 0f));
        max = localToWorld.MultiplyPoint(new Vector3(tileX * tileSize + tileSize, tileY * tileSize + tileSize, 0f));
    }

    public static bool IsThisOrNeighbour(Integer2 thisTile, Integer2 other) =>
        System.Math.Abs(thisTile.X - other.X) <= 1 && System.Math.Abs(thisTile.Y - other.Y) <= 1;
}
