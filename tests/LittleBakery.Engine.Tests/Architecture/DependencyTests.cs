/*
 * Inspects the compiled engine and game assemblies by reflection, for references to graphics
 * libraries and for static fields that could carry state from one running game to another.
 * StaticFields does the judging: IsHarmless looks at how a field is declared, then hands its type
 * to IsImmutableType, which walks through that type's own fields. The last two tests try this
 * judge on known types and on fields built at run time, because a judge that accepted everything
 * would let the assembly scan pass unnoticed.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Reflection;
using System.Runtime.CompilerServices;
using LittleBakery.Engine.Core;

namespace LittleBakery.Engine.Tests.Architecture;

/// <summary>The engine and the game load no native library and keep no state in statics, so games can run side by side.</summary>
public class DependencyTests
{
    /// <summary>
    /// Names are taken from a type in each assembly, so renaming an assembly cannot leave a stale
    /// string here. Plain strings also give each case a readable name in the test results.
    /// </summary>
    public static TheoryData<string> GameAssemblies => new()
    {
        typeof(World).Assembly.GetName().Name!,
        typeof(Engine.Time.SystemClock).Assembly.GetName().Name!,
        typeof(Game.SceneNames).Assembly.GetName().Name!,
    };

    private static Assembly Load(string name) => Assembly.Load(new AssemblyName(name));

    [Theory]
    [MemberData(nameof(GameAssemblies))]
    public void Neither_Raylib_nor_SkiaSharp_is_referenced(string assembly)
    {
        var references = Load(assembly).GetReferencedAssemblies().Select(r => r.Name ?? "").ToArray();

        // Guards the next check: an empty reference list would pass it without proving anything.
        Assert.Contains("System.Runtime", references);
        Assert.DoesNotContain(references, r => r.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase) || r.StartsWith("SkiaSharp", StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [MemberData(nameof(GameAssemblies))]
    public void No_type_keeps_mutable_static_state(string assembly)
    {
        var offenders = new List<string>();
        foreach (var type in Load(assembly).GetTypes())
        {
            // Constants and compiler-made fields are listed here too, which is why IsHarmless has
            // to recognise both. DeclaredOnly reports a field only under the type that declares
            // it.
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var name = $"{type.FullName}.{field.Name}";
                if (!StaticFields.IsHarmless(field))
                {
                    offenders.Add($"{name} ({field.FieldType.Name})");
                }
            }
        }

        // The offenders are collected first, so one failing run names them all.
        Assert.True(
            offenders.Count == 0,
            "Static state one running game could change under another (make it a const, an ImmutableArray or Frozen collection, "
            + "or keep it in the running game's World.Shared<T>()):\n" + string.Join("\n", offenders));
    }

    /// <summary>
    /// Each row pairs a type with whether it counts as immutable. The rows cover the separate
    /// branches of the check: IReadOnlyList is refused because an interface says nothing about the
    /// object behind it, and an ImmutableArray is only as good as its elements.
    /// </summary>
    public static TheoryData<Type, bool> Types => new()
    {
        { typeof(int), true },
        { typeof(string), true },
        { typeof(System.Numerics.Vector2), true },
        { typeof(LittleBakery.Engine.Graphics.Color), true },
        { typeof(Sample), true },
        { typeof(FrozenDictionary<string, int>), true },
        { typeof(ImmutableArray<string>), true },
        { typeof(Func<int, int>), true },
        { typeof(int[]), false },
        { typeof(List<int>), false },
        { typeof(IReadOnlyList<int>), false },
        { typeof(Lock), false },
        { typeof(System.Text.Json.JsonWriterOptions), true },
        { typeof(System.Text.Json.JsonSerializerOptions), false },
        { typeof(ImmutableArray<MutableSample>), false },
        { typeof(MutableSample), false },
        { typeof(StructWithList), false },
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void The_static_field_check_tells_values_that_cannot_change_from_state(Type type, bool immutable)
    {
        Assert.Equal(immutable, StaticFields.IsImmutableType(type));
    }

    [Fact]
    public void The_static_field_check_allows_constants_read_only_values_and_the_compiler_s_lambda_caches_only()
    {
        // A lambda that captures nothing makes the compiler create the nested "<>c" class looked
        // up below; without such a lambda in this class the lookup would give null.
        Func<int, int> cached = x => x + 1;
        Assert.Equal(2, cached(1));
        var lambdaCache = typeof(DependencyTests).GetNestedType("<>c", BindingFlags.NonPublic)!;
        // Assert.All passes on an empty list, so the fields must be shown to exist first.
        Assert.NotEmpty(lambdaCache.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic));
        Assert.All(lambdaCache.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic), f => Assert.True(StaticFields.IsHarmless(f), f.Name));

        // Made at run time, so no test code keeps a writable static: a counter, a read-only number, a constant,
        // and a look-alike of the lambda cache that the compiler did not make.
        var module = System.Reflection.Emit.AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("StaticSamples"), System.Reflection.Emit.AssemblyBuilderAccess.Run).DefineDynamicModule("StaticSamples");
        var samples = module.DefineType("Samples", TypeAttributes.Public | TypeAttributes.Abstract | TypeAttributes.Sealed);
        samples.DefineField("Counter", typeof(int), FieldAttributes.Public | FieldAttributes.Static);
        // InitOnly is what readonly becomes in metadata, and Literal below is what const becomes.
        samples.DefineField("Fixed", typeof(int), FieldAttributes.Public | FieldAttributes.Static | FieldAttributes.InitOnly);
        samples.DefineField("Const", typeof(int), FieldAttributes.Public | FieldAttributes.Static | FieldAttributes.Literal | FieldAttributes.HasDefault).SetConstant(1);
        var lookAlike = module.DefineType("<>c", TypeAttributes.Public | TypeAttributes.Abstract | TypeAttributes.Sealed);
        lookAlike.DefineField("<>9__0_0", typeof(Func<int, int>), FieldAttributes.Public | FieldAttributes.Static);
        // The types must be finished before their fields can be read back by reflection.
        var made = samples.CreateType();
        var madeLookAlike = lookAlike.CreateType();

        Assert.False(StaticFields.IsHarmless(made.GetField("Counter")!));
        Assert.True(StaticFields.IsHarmless(made.GetField("Fixed")!));
        Assert.True(StaticFields.IsHarmless(made.GetField("Const")!));
        // Class and field names match the real cache, but the CompilerGenerated attribute is
        // missing, so the field is judged as an ordinary writable static.
        Assert.False(StaticFields.IsHarmless(madeLookAlike.GetField("<>9__0_0")!));
    }

    /// <summary>
    /// Positional record properties are init-only, so their backing fields are read-only and the
    /// class passes.
    /// </summary>
    private sealed record Sample(string Name, int Value, System.Numerics.Vector2 Where);

    private sealed class MutableSample
    {
        public int Count { get; set; }
    }

    /// <summary>
    /// The struct itself is readonly, yet the list it points to can change, so it must be refused.
    /// </summary>
    private readonly record struct StructWithList(List<int> Items);
}

/// <summary>Whether a static field can hold state that one running game could change under another.</summary>
internal static class StaticFields
{
    /// <summary>
    /// Goes from cheap to costly: constants and lambda caches pass, any other writable field fails
    /// whatever its type, and a read-only field passes if its declared type is immutable. Only then
    /// is the value itself read.
    /// </summary>
    public static bool IsHarmless(FieldInfo field)
    {
        if (field.IsLiteral || IsCompilerCache(field))
        {
            return true;
        }

        if (!field.IsInitOnly)
        {
            return false;
        }

        if (IsImmutableType(field.FieldType))
        {
            return true;
        }

        // Declared as an interface or base class: judge the value it actually holds (null stays null).
        var value = field.GetValue(null);
        // An IReadOnlyList<int> field holding an ImmutableArray<int> passes here, while one
        // holding an int[] fails. A value type needs no second look, since its value has exactly
        // the declared type that was just refused.
        return value is null || (!field.FieldType.IsValueType && IsImmutableType(value.GetType()));
    }

    /// <summary>
    /// Each call starts with an empty set, so an earlier verdict cannot leak into this one.
    /// </summary>
    public static bool IsImmutableType(Type type) => IsImmutable(type, new HashSet<Type>());

    // Lambdas and method groups are cached lazily in fields of compiler-made classes: "<>c" holds "<>9" (its
    // one instance) and "<>9__…" (delegates), "<>O" holds "<0>__…" (delegates). Those hold no game state.
    private static bool IsCompilerCache(FieldInfo field)
    {
        var type = field.DeclaringType!;
        if (type.GetCustomAttribute<CompilerGeneratedAttribute>() is null)
        {
            return false;
        }

        // Matching the field's type as well as its name keeps anything but the instance and
        // delegates from passing.
        return type.Name switch
        {
            "<>c" => field.Name == "<>9" ? field.FieldType == type : field.Name.StartsWith("<>9__", StringComparison.Ordinal) && IsDelegate(field.FieldType),
            "<>O" => field.Name.StartsWith('<') && IsDelegate(field.FieldType),
            _ => false,
        };
    }

    private static bool IsDelegate(Type type) => typeof(Delegate).IsAssignableFrom(type);

    /// <summary>
    /// The order of the checks matters: the exceptions for encoders and immutable collections must
    /// come before the rule that refuses the framework's classes.
    /// </summary>
    private static bool IsImmutable(Type type, HashSet<Type> seen)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || type == typeof(Type) || IsDelegate(type)
            || type == typeof(DateTime) || type == typeof(TimeSpan) || type == typeof(Guid) || type == typeof(object))
        {
            return true;
        }

        if (type.IsArray || type.IsPointer || type.IsInterface)
        {
            return false;
        }

        // The framework's text encoders are shared, thread-safe and never change once made.
        if (type.Namespace == "System.Text.Encodings.Web" && typeof(System.Text.Encodings.Web.TextEncoder).IsAssignableFrom(type))
        {
            return true;
        }

        // The collection cannot change, but its elements might: ImmutableArray<string> passes and
        // ImmutableArray<MutableSample> does not. The internals are not walked.
        if (type.IsGenericType && type.Namespace is "System.Collections.Immutable" or "System.Collections.Frozen")
        {
            return type.GetGenericArguments().All(a => IsImmutable(a, seen));
        }

        // Framework structs go on to the field walk. Vector2 passes there on its float fields, and
        // JsonWriterOptions passes because its encoder was allowed above.
        if (type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true && !type.IsValueType)
        {
            // The framework's classes (lists, dictionaries, locks …) keep state unless listed above.
            return false;
        }

        // A type met again is taken as fine, which stops endless recursion on a type that refers
        // to itself. If it is not fine, its first visit returns false and that result reaches the
        // caller.
        if (!seen.Add(type))
        {
            return true;
        }

        // A value in a read-only field is copied, never changed in place, so a struct's own fields may be
        // writable; what they point to must not be. A class must have only read-only fields.
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            // Reflection does not return a base class's private fields through the derived type,
            // hence the walk up the base types with DeclaredOnly.
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!type.IsValueType && !f.IsInitOnly)
                {
                    return false;
                }

                if (!(f.FieldType.IsValueType && type.IsValueType && f.FieldType.IsPrimitive) && !IsImmutable(f.FieldType, seen))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
