/*
 * Declares a Transform helper, called as an ordinary static method because its parameter lacks
 * "this".
 */
using System;
using Stage;

namespace Tovik.UI.Extensions;

#pragma warning disable SA1600

public static class Extension
{
    public static Transform RemoveAllChildren(Transform t) => throw new NotImplementedException();
}
