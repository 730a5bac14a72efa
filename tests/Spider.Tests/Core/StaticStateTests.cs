using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Scene;
using Spider.Core;

namespace Spider.Tests.Core;

/// <summary>
/// Everything that changes while a game runs belongs to its world: a static field that can be
/// written would be shared by two games in one process (tests running side by side).
/// </summary>
public sealed class StaticStateTests
{
    [Theory]
    [InlineData(typeof(Client))]
    [InlineData(typeof(World))]
    public void No_static_field_can_be_written(Type anyTypeOfTheAssembly) =>
        Assert.Empty(WritableStatics(anyTypeOfTheAssembly.Assembly.GetTypes()));

    [Fact]
    public void The_check_sees_a_plain_static_field_and_an_auto_property_with_a_setter() =>
        Assert.Equal(
            [$"{typeof(Writable).FullName}.<Settable>k__BackingField", $"{typeof(Writable).FullName}.counter"],
            WritableStatics([typeof(Writable)]).Order(StringComparer.Ordinal));

    private static List<string> WritableStatics(IEnumerable<Type> types) =>
        types.Where(t => !IsCompilerMade(t))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsInitOnly && !f.IsLiteral)
                .Select(f => $"{t.FullName}.{f.Name}"))
            .ToList();

    // Lambda caches, closures and iterator states are the compiler's; their statics are its own business.
    private static bool IsCompilerMade(Type t)
    {
        for (var type = t; type is not null; type = type.DeclaringType)
        {
            if (type.Name.Contains('<', StringComparison.Ordinal) || type.IsDefined(typeof(CompilerGeneratedAttribute), false))
            {
                return true;
            }
        }

        return false;
    }

    private static class Writable
    {
        public const int Limit = 3;
        public static readonly int[] Fixed = [1];
#pragma warning disable CS0169, CS0649, IDE0044, IDE0051, CA1823
        private static int counter;
#pragma warning restore CS0169, CS0649, IDE0044, IDE0051, CA1823

        public static int GetOnly { get; } = 1;

        public static int Settable { get; set; }
    }
}
