using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Stage;

/// <summary>
/// How to copy one type's members, worked out once per type and compiled. For engine objects and for plain
/// classes that mark any member, the plan covers the members marked <see cref="AuthoredAttribute"/>; for a plain
/// class that marks none (a record of data), it covers every instance field. Delegates are never copied.
/// </summary>
internal sealed class CopyPlan
{
    private static readonly ConcurrentDictionary<Type, CopyPlan> Plans = new();
    private static readonly MethodInfo CopyValue = typeof(CloneContext).GetMethod(nameof(CloneContext.Copy))!;

    private readonly Action<object, object, CloneContext>[] _members;

    private CopyPlan(Type type, bool everyField)
    {
        EveryField = everyField;
        _members = [.. Members(type, everyField).Select(Compile)];
    }

    /// <summary>True when the plan copies every field, so a shallow copy followed by fix-ups will do.</summary>
    public bool EveryField { get; }

    public static CopyPlan For(Type type) => Plans.GetOrAdd(type, Make);

    /// <summary>Copies the planned members of source into target, mapping references through the context.</summary>
    public void Copy(object source, object target, CloneContext context)
    {
        foreach (var member in _members)
            member(source, target, context);
    }

    private static CopyPlan Make(Type type)
    {
        var engine = type.IsAssignableTo(typeof(EngineObject));
        return new CopyPlan(type, !engine && !Members(type, false).Any());
    }

    private static IEnumerable<MemberInfo> Members(Type type, bool everyField)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        for (var level = type; level is not null && level != typeof(object); level = level.BaseType)
        {
            if (level.Assembly == typeof(EngineObject).Assembly && IsEngineBase(level))
                break;
            foreach (var field in level.GetFields(Flags))
            {
                // Compiler-made event fields are skipped here and so start fresh; a full copy clears them.
                if (!everyField && field.FieldType.IsAssignableTo(typeof(Delegate)))
                    continue;
                if (everyField || field.IsDefined(typeof(AuthoredAttribute)))
                    yield return field;
            }
            if (everyField)
                continue;
            foreach (var property in level.GetProperties(Flags))
            {
                if (!property.IsDefined(typeof(AuthoredAttribute))
                    || property.PropertyType.IsAssignableTo(typeof(Delegate)))
                    continue;
                if (property.GetMethod is null || property.SetMethod is null || property.GetIndexParameters().Length > 0)
                    throw new InvalidOperationException(
                        $"{level.Name}.{property.Name} is authored and so needs a getter and a setter.");
                yield return property;
            }
        }
    }

    // The engine's own bases copy their state themselves (name, transform, enabled switch).
    private static bool IsEngineBase(Type level) =>
        level == typeof(EngineObject) || level == typeof(Component) || level == typeof(Behaviour)
        || level == typeof(Asset) || level == typeof(SceneObject) || level == typeof(Transform);

    private static Action<object, object, CloneContext> Compile(MemberInfo member)
    {
        var memberType = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
        if (member is FieldInfo { IsInitOnly: true } readOnly)
            return Direct(memberType)
                ? (source, target, _) => readOnly.SetValue(target, readOnly.GetValue(source))
                : (source, target, context) => readOnly.SetValue(target, context.Copy(readOnly.GetValue(source)));

        var source = Expression.Parameter(typeof(object), "source");
        var target = Expression.Parameter(typeof(object), "target");
        var context = Expression.Parameter(typeof(CloneContext), "context");
        var declaring = member.DeclaringType!;
        var read = Access(Expression.Convert(source, declaring), member);
        Expression value = Direct(memberType)
            ? read
            : Expression.Convert(Expression.Call(context, CopyValue, Expression.Convert(read, typeof(object))),
                memberType);
        var write = Expression.Assign(Access(Expression.Convert(target, declaring), member), value);
        return Expression.Lambda<Action<object, object, CloneContext>>(write, source, target, context).Compile();
    }

    private static MemberExpression Access(Expression instance, MemberInfo member) => member is FieldInfo field
        ? Expression.Field(instance, field)
        : Expression.Property(instance, (PropertyInfo)member);

    // Values and strings are copied as they stand; other references go through the context.
    private static bool Direct(Type type) => type.IsValueType || type == typeof(string);
}
