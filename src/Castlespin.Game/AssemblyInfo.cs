using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Castlespin.Game.Tests")]
[assembly: InternalsVisibleTo("Castlespin.Benchmarks")]

namespace Castlespin.Game;

internal static class AssemblyInfo;
