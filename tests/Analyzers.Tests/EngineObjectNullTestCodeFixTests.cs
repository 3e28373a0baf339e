/*
 * Runs the code fix for reference null tests on engine objects over short snippets and compares
 * the rewritten statement as text. Both theories go through Fix, which compiles the snippet in an
 * in-memory workspace, lets the analyzer find its one diagnostic and applies the first action the
 * code fix registers. A null from Fix means that no action was offered, which is what the second
 * theory asserts.
 */
using System.Collections.Immutable;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CodeActions;
using Microsoft.CodeAnalysis.CodeFixes;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace Hookline.Analyzers.Tests;

public class EngineObjectNullTestCodeFixTests
{
    /// <summary>
    /// The row with (go ?? other).name pins the parentheses: without them .name would bind to other
    /// alone and change the meaning.
    /// </summary>
    [Theory]
    [InlineData("bool b = go is null;", "bool b = go == null;")]
    [InlineData("bool b = go is not null;", "bool b = go != null;")]
    [InlineData("bool b = go is { };", "bool b = go != null;")]
    [InlineData("bool b = go is not { };", "bool b = go == null;")]
    [InlineData("if (rb is null) return;", "if (rb == null) return;")]
    [InlineData("var g = go ?? other;", "var g = go != null ? go : other;")]
    [InlineData("var p = go.transform.parent ?? go.transform;", "var p = go.transform.parent != null ? go.transform.parent : go.transform;")]
    [InlineData("var n = (go ?? other).name;", "var n = (go != null ? go : other).name;")]
    [InlineData("go ??= other;", "if (go == null) go = other;")]
    public async Task Fixes_rewrite_to_the_overloaded_test(string code, string expected)
    {
        var fixedCode = await Fix(code);
        Assert.Equal(expected, fixedCode);
    }

    /// <summary>
    /// Fix insists on one diagnostic first, so these forms are still reported and only the rewrite
    /// is withheld. Expanding the GetComponent row would write the call twice, and the pattern with
    /// g declares a variable that a plain comparison cannot.
    /// </summary>
    [Theory]
    [InlineData("var n = go?.name;")]
    [InlineData("var r = go.GetComponent<Rigidbody>() ?? rb;")]
    [InlineData("bool b = go is { } g;")]
    public async Task Forms_without_one_plain_equivalent_are_left_to_the_author(string code) =>
        Assert.Null(await Fix(code));

    /// <summary>The snippet's statements after the first offered fix (white space collapsed), or null when none is offered.</summary>
    static async Task<string> Fix(string code)
    {
        using var workspace = new AdhocWorkspace();
        var project = workspace.AddProject("Snippet", LanguageNames.CSharp)
            .WithMetadataReferences(Snippet.References())
            .WithCompilationOptions(new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        var document = project.AddDocument("Snippet.cs", SourceText.From(Snippet.InMethod(code)));
        var compilation = await document.Project.GetCompilationAsync();
        var diagnostic = Assert.Single(await compilation!
            .WithAnalyzers(ImmutableArray.Create<DiagnosticAnalyzer>(new EngineObjectNullTestAnalyzer()))
            .GetAnalyzerDiagnosticsAsync());

        var actions = new List<CodeAction>();
        // The callback only collects the offered actions; nothing is applied until their
        // operations are read below.
        var context = new CodeFixContext(document, diagnostic, (action, _) => actions.Add(action), CancellationToken.None);
        await new EngineObjectNullTestCodeFix().RegisterCodeFixesAsync(context);
        if (actions.Count == 0) return null;

        // Solutions are immutable, so the rewritten text is found in ChangedSolution under the
        // same document id, while document keeps the old text.
        var operation = (await actions[0].GetOperationsAsync(CancellationToken.None)).OfType<ApplyChangesOperation>().Single();
        var root = await operation.ChangedSolution.GetDocument(document.Id)!.GetSyntaxRootAsync();
        var body = root!.DescendantNodes().OfType<MethodDeclarationSyntax>().Single().Body!;
        return Regex.Replace(string.Join(" ", body.Statements), @"\s+", " ");
    }
}
