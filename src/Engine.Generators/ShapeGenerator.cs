using System.Linq;
using Microsoft.CodeAnalysis;

namespace Engine.Generators;

/// <summary>
/// Describes the assembly's windows, components, behaviours, props, cells, rows and layout
/// settings records as engine type shapes, so that they are made and bound without reflection
/// (and so survive an ahead-of-time build). The shapes are added when the assembly loads.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class ShapeGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var output = context.CompilationProvider.Select(static (compilation, token) => ShapeWriter.Write(compilation, token));
        context.RegisterSourceOutput(output, static (spc, result) =>
        {
            foreach (var problem in result.Problems)
            {
                spc.ReportDiagnostic(Diagnostic.Create(ShapeWriter.Inaccessible, Location.None, problem));
            }

            if (result.Source.Length > 0)
            {
                spc.AddSource("TypeShapes.g.cs", result.Source);
            }
        });
    }
}
