/*
 * Loads the built assemblies by name and compares the references in their metadata with the
 * permitted layers. ReferencesOf supplies the names to both tests: one checks the order of the
 * layers, the other who uses the window library.
 */
using System.Reflection;

namespace Castlespin.Desktop.Tests;

/// <summary>The layers point one way: read from the built assemblies, so a stray reference fails here and not in
/// a later review.</summary>
public class ArchitectureTests
{
    private const string Raylib = "Raylib-cs";

    /// <summary>
    /// A new layer has to be added here and as an InlineData row below, or it goes unchecked.
    /// </summary>
    private static readonly string[] Ours = ["Castlespin.Engine", "Castlespin.Cloud", "Castlespin.Game", "Castlespin.Desktop"];

    /// <summary>
    /// The C# compiler records only references that the code uses, so a project reference without
    /// any use does not show up here.
    /// </summary>
    private static HashSet<string> ReferencesOf(string assembly) =>
        Assembly.Load(new AssemblyName(assembly)).GetReferencedAssemblies().Select(a => a.Name!).ToHashSet();

    [Theory]
    [InlineData("Castlespin.Engine", new string[0])]
    [InlineData("Castlespin.Cloud", new[] { "Castlespin.Engine" })]
    [InlineData("Castlespin.Game", new[] { "Castlespin.Engine", "Castlespin.Cloud" })]
    [InlineData("Castlespin.Desktop", new[] { "Castlespin.Engine", "Castlespin.Cloud", "Castlespin.Game" })]
    public void Each_layer_references_only_the_layers_below_it(string assembly, string[] allowed)
    {
        var ours = ReferencesOf(assembly).Where(r => r.StartsWith("Castlespin.", StringComparison.Ordinal)).ToList();
        Assert.All(ours, r => Assert.Contains(r, allowed));
        Assert.DoesNotContain(assembly, ours);
    }

    [Fact]
    public void Only_the_desktop_host_references_the_window_library()
    {
        foreach (var assembly in Ours)
        {
            bool uses = ReferencesOf(assembly).Contains(Raylib);
            // Fails in both directions: when another layer references the library and when the
            // desktop host does not.
            Assert.True(uses == (assembly == "Castlespin.Desktop"), $"{assembly} {(uses ? "references" : "lacks")} {Raylib}");
        }
    }
}
