using System;
using System.Collections.Generic;
using Stage;
using Vorn.Collections;

namespace Vorn;

public static class Scalar3Util
{
    private static readonly Func<object?, Scalar3> FromJson = value => Parse((string)value!);

    /// <summary>(x, z, y): a ground-plane point with its height last.</summary>
    public static Scalar3 ToScalar3XZY(Vector3 vec) => new((double)vec.X, (double)vec.Z, (double)vec.Y);

    /// <summary>Reads "x|y" or "x|y|z"; Z is 0 when left out.</summary>
    public static Scalar3 Parse(string text)
    {
        var pieces = text.Split(MathUtil.ValueSplitter);
        var z = pieces.Length >= 3 ? FInt.Parse(pieces[2]) : FInt.Zero;
        return new Scalar3(FInt.Parse(pieces[0]), FInt.Parse(pieces[1]), z);
    }

    public static Scalar3 GetScalar3(IDictionary<string, object?> json, string name) =>
        json.GetOrDefault(name, FromJson);
}
