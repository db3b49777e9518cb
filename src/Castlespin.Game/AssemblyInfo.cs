using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Castlespin.Game.Tests")]
[assembly: InternalsVisibleTo("Castlespin.Benchmarks")]
[assembly: InternalsVisibleTo("Castlespin.Desktop.Tests")]
[assembly: InternalsVisibleTo("Castlespin.Testing")]
[assembly: InternalsVisibleTo("Castlespin.Reliability")]

namespace Castlespin.Game;

internal static class AssemblyInfo;
