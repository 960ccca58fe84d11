/*
 * Exercises type lookup, attribute search, object creation, enum parsing and member copying on a
 * small family of private types. The static constructor registers that family once, before any
 * test runs, and the registry keeps it for the later tests. Expected lists are compared in order,
 * and that order matches the registration order. How a type is registered, and which constructors
 * it has, decides what can be created from it.
 */
using System.Reflection;

namespace Vorn.Tests.Core;

public class TypeUtilTests
{
    /// <summary>
    /// Being private, this marker can appear only on types in this class, so registrations made
    /// elsewhere cannot disturb the searches for it. Inherited is true so that Circle also counts
    /// as marked through ShapeBase.
    /// </summary>
    [AttributeUsage(AttributeTargets.All, Inherited = true)]
    private sealed class MarkAttribute(string name) : Attribute
    {
        public string Name { get; } = name;
    }

    private interface IShape;

    [Mark("base")]
    private abstract class ShapeBase : IShape;

    private sealed class Circle : ShapeBase
    {
        [Mark("radius")]
        public float Radius;

        public string Label { get; set; } = "";

        [Mark("grow")]
        public void Grow()
        {
        }
    }

    /// <summary>
    /// Has no parameterless constructor, which makes it the case that cannot be created by type
    /// alone.
    /// </summary>
    [Mark("square")]
    private class Square : IShape
    {
        public Square(int side) => Side = side;

        public int Side;
    }

    private class Shade<T> : IShape;

    private class Broken
    {
        public Broken() => throw new InvalidOperationException();
    }

    [Flags]
    private enum Flags
    {
        A = 1,
        B = 2,
    }

    static TypeUtilTests()
    {
        TypeRegistry.Register(typeof(IShape));
        TypeRegistry.Register(typeof(ShapeBase));
        TypeRegistry.Register<Circle>();
        TypeRegistry.Register(typeof(Square));
        // Registered as an open generic, which cannot be instantiated, so that the search for real
        // types has something to leave out.
        TypeRegistry.Register(typeof(Shade<>));
        TypeRegistry.Register<Broken>();
    }

    [Fact]
    public void Real_types_skip_abstract_interface_and_open_types()
    {
        var shapes = new List<Type>(TypeUtil.GetAllRealTypes<IShape>());
        Assert.Equal([typeof(Circle), typeof(Square)], shapes);
        // The type asked for is part of its own result when it is concrete.
        Assert.Equal([typeof(Circle)], new List<Type>(TypeUtil.GetAllRealTypes<Circle>()));
    }

    [Fact]
    public void Marker_searches_see_inherited_markers_and_abstract_types()
    {
        var marked = new List<Type>(TypeUtil.GetTypesWithAttribute<MarkAttribute>(null));
        // Unlike the real-type search, this one keeps the abstract ShapeBase.
        Assert.Equal([typeof(ShapeBase), typeof(Circle), typeof(Square)], marked);
        Assert.Equal([typeof(Square)],
            new List<Type>(TypeUtil.GetTypesWithAttribute<MarkAttribute>(m => m.Name == "square")));

        var methods = new List<Pair<MethodInfo, MarkAttribute>>(TypeUtil.GetMethodsWithAttribute<MarkAttribute>(typeof(Circle)));
        Assert.Equal("Grow", Assert.Single(methods).A.Name);
        // Member names match regardless of case; a member without the marker gives null.
        Assert.Equal("radius", TypeUtil.MemberAttribute<MarkAttribute>(typeof(Circle), "RADIUS")?.Name);
        Assert.Null(TypeUtil.MemberAttribute<MarkAttribute>(typeof(Circle), "Label"));
    }

    [Fact]
    public void Base_types_and_names()
    {
        // Square has only object above it, so the list falls back to Square itself. Circle has a
        // real base and is left out unless the flag asks for it.
        Assert.Equal([typeof(Square)], TypeUtil.GetAllBaseTypes(typeof(Square), false));
        Assert.Equal([typeof(ShapeBase)], TypeUtil.GetAllBaseTypes(typeof(Circle), false));
        Assert.Equal([typeof(Circle), typeof(ShapeBase)], TypeUtil.GetAllBaseTypes(typeof(Circle), true));
        // Names use the runtime form, Int32 rather than int, and generic arguments are expanded
        // recursively.
        Assert.Equal("Pair<Int32,List<String>>", TypeUtil.SourceName(typeof(Pair<int, List<string>>)));
        Assert.Equal("Pair", TypeUtil.SourceMainName(typeof(Pair<int, int>)));
    }

    [Fact]
    public void New_uses_the_registered_factory_and_fails_softly()
    {
        Assert.IsType<Circle>(TypeUtil.New<IShape>(typeof(Circle)));
        Assert.Null(TypeUtil.New<IShape>(typeof(Square)));
        // An exception inside the constructor also ends as null. Only a created object of the
        // wrong type, as in the next call, throws to the caller.
        Assert.Null(TypeUtil.New<object>(typeof(Broken)));
        Assert.Throws<InvalidCastException>(() => TypeUtil.New<Square>(typeof(Circle)));
    }

    [Fact]
    public void Enum_text()
    {
        Assert.Equal(Flags.A | Flags.B, EnumUtil.ReadEnumFlagged<Flags>("a|B"));
        // A space after the comma is rejected here, though the platform's own enum parser would
        // accept it.
        Assert.False(EnumUtil.TryParse<Flags>("A, B", out _));
        Assert.True(EnumUtil.TryParse<Flags>("A,B", out var both));
        Assert.Equal(Flags.A | Flags.B, both);
        Assert.Throws<ArgumentException>(() => EnumUtil.ReadEnumFlagged<Flags>("C"));
    }

    [Fact]
    public void Copying_and_invoking()
    {
        var (target, source) = (new Circle { Radius = 1 }, new Circle { Radius = 5, Label = "big" });
        Util.CopyFieldOrProperty(target, source, "Radius");
        Util.CopyFieldOrProperty(target, source, "Label");
        // A name that matches no member is skipped without an exception.
        Util.CopyFieldOrProperty(target, source, "Missing");
        Assert.Equal((5f, "big"), (target.Radius, target.Label));
        var (a, b) = (1, 2);
        Util.Swap(ref a, ref b);
        Assert.Equal((2, 1), (a, b));
        Action<int>? unset = null;
        // Works on a null delegate because SafeInvoke is an extension method, so no instance is
        // dereferenced by the call itself.
        unset.SafeInvoke(3);
        var seen = 0;
        Action<int> set = value => seen = value;
        set.SafeInvoke(3);
        Assert.Equal(3, seen);
    }
}
