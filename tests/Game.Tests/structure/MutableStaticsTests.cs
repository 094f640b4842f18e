using System.Reflection;
using System.Runtime.CompilerServices;
using Game.Core;
using Game.Scenes;

namespace Game.Tests.Structure;

/// <summary>
/// Every mutable static of the game outlives a scene load and a test; each must be put back by
/// <see cref="GameStatics.Reset"/>, or one game's leftovers leak into the next.
/// </summary>
public sealed class MutableStaticsTests
{
    // Derived data only: the same input always gives the same entry, so keeping it across games is harmless.
    private static readonly string[] s_processCaches = ["TimerText.s_texts"];

    private static IEnumerable<FieldInfo> MutableStatics() =>
        typeof(GameStatics).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.IsEnum)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly && !f.IsDefined(typeof(CompilerGeneratedAttribute)))
            .Where(f => !s_processCaches.Contains(f.DeclaringType!.Name + "." + f.Name));

    [Fact]
    public void Reset_puts_every_mutable_static_back_to_its_start_value()
    {
        GameStatics.Reset();
        var fields = MutableStatics().ToList();
        var start = fields.ToDictionary(f => f, f => f.GetValue(null));

        foreach (var field in fields)
        {
            field.SetValue(null, Dirty(field.FieldType, start[field]));
        }
        GameStatics.Reset();

        var leftovers = fields.Where(f => !SameValue(start[f], f.GetValue(null))).Select(f => f.DeclaringType!.Name + "." + f.Name).ToList();
        Assert.True(leftovers.Count == 0, "not reset: " + string.Join(", ", leftovers));
        Assert.NotEmpty(fields);
    }

    // A reset may build a fresh empty collection in place of the start one.
    private static bool SameValue(object? a, object? b) =>
        Equals(a, b) || (a is System.Collections.IEnumerable ea && b is System.Collections.IEnumerable eb && a is not string
            && ea.Cast<object?>().SequenceEqual(eb.Cast<object?>()));

    /// <summary>A value of the field's type that differs from its start value.</summary>
    private static object? Dirty(Type type, object? start)
    {
        if (type == typeof(bool))
        {
            return !(bool)start!;
        }
        if (type == typeof(int))
        {
            return (int)start! + 17;
        }
        if (type == typeof(long))
        {
            return (long)start! + 17;
        }
        if (type == typeof(float))
        {
            return (float)start! + 17f;
        }
        if (type == typeof(string))
        {
            return start + "~";
        }
        if (type == typeof(IdleFloat))
        {
            return (IdleFloat)start! + new IdleFloat(17f);
        }
        if (type.IsEnum)
        {
            var values = Enum.GetValues(type);
            return values.GetValue(((int)Convert.ChangeType(start!, typeof(int)) + 1) % values.Length);
        }
        if (start is null)
        {
            // Reference fields start empty; any instance of the type stands for a leftover.
            return RuntimeHelpers.GetUninitializedObject(type.IsAbstract ? throw new InvalidOperationException(type.Name) : type);
        }
        return null;
    }
}
