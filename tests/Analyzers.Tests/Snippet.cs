/*
 * Turns a few statements into a compiled class and returns what the analyzer says about it.
 * InMethod wraps the statements, Compile builds them against References and fails the test on any
 * compile error, and Diagnostics attaches the analyzer to the result. The code fix tests use only
 * References and InMethod, since they need a workspace document instead of a bare compilation.
 * Passing engine as false leaves the engine assembly out, for sources that declare their own types
 * or none.
 */
using System.Collections.Immutable;
using System.Runtime.InteropServices;
using Hookline.Engine.Core;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Hookline.Analyzers.Tests;

/// <summary>Compiles a few lines against the real engine with the engine-object rules attached.</summary>
internal static class Snippet
{
    /// <summary>The framework and, unless asked otherwise, the engine.</summary>
    internal static IReadOnlyList<MetadataReference> References(bool engine = true)
    {
        // The runtime directory can hold native libraries beside the managed ones, and a native
        // file given as a reference would break the compilation, hence the filter.
        var framework = Directory.GetFiles(RuntimeEnvironment.GetRuntimeDirectory(), "*.dll")
            .Where(IsManagedAssembly)
            .Select(path => (MetadataReference)MetadataReference.CreateFromFile(path));
        // GameObject's own assembly is the reference, so snippets compile against the very engine
        // build the tests run with. ToList makes the directory scan happen once, here.
        return engine ? framework.Append(MetadataReference.CreateFromFile(typeof(GameObject).Assembly.Location)).ToList() : framework.ToList();
    }

    /// <summary><paramref name="body"/> as the body of a method whose parameters name engine objects and other values.</summary>
    internal static string InMethod(string body) => $$"""
        using System.Collections.Generic;
        using Hookline.Engine.Core;
        using Hookline.Engine.Physics;

        class Snippet
        {
            void Run<T>(GameObject go, GameObject other, Component component, Rigidbody rb, T t, object obj, string text, List<int> list) where T : Component
            {
                {{body}}
            }
        }
        """;

    internal static CSharpCompilation Compile(string source, bool engine = true)
    {
        var compilation = CSharpCompilation.Create("Snippet",
            new[] { CSharpSyntaxTree.ParseText(source, new CSharpParseOptions(LanguageVersion.Latest)) },
            References(engine),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // Warnings are let through; only errors stop the test. Without this check a snippet with a
        // typing mistake could yield no diagnostics and let a test that expects none pass for the
        // wrong reason.
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToList();
        Assert.True(errors.Count == 0, "the snippet does not compile: " + string.Join("; ", errors));
        return compilation;
    }

    /// <summary>What the engine-object rules report on <paramref name="source"/> (a snippet that compiles).</summary>
    internal static ImmutableArray<Diagnostic> Diagnostics(string source, bool engine = true) =>
        Compile(source, engine)
            .WithAnalyzers(ImmutableArray.Create<DiagnosticAnalyzer>(new EngineObjectNullTestAnalyzer()))
            .GetAnalyzerDiagnosticsAsync().GetAwaiter().GetResult();

    /// <summary>
    /// GetAssemblyName reads the manifest without loading the assembly and throws
    /// BadImageFormatException for a file that is not managed. Other failures, such as an
    /// unreadable file, are passed on.
    /// </summary>
    static bool IsManagedAssembly(string path)
    {
        try
        {
            System.Reflection.AssemblyName.GetAssemblyName(path);
            return true;
        }
        catch (BadImageFormatException)
        {
            return false;
        }
    }
}
