using System.Collections.Immutable;
using System.Composition;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CodeActions;
using Microsoft.CodeAnalysis.CodeFixes;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Formatting;
using Microsoft.CodeAnalysis.Simplification;
using static Microsoft.CodeAnalysis.CSharp.SyntaxFactory;

namespace Hookline.Analyzers;

/// <summary>
/// Rewrites the reference null tests that have one plain equivalent: <c>is null</c> and <c>is { }</c> (negated
/// or not) become <c>==</c> / <c>!=</c>; <c>a ?? b</c> and the statement <c>a ??= b;</c> become a conditional
/// and an <c>if</c> when <c>a</c> is a plain name or member chain (safe to read twice). <c>?.</c> needs a
/// decision about the missing case, so it is left to the author.
/// </summary>
[ExportCodeFixProvider(LanguageNames.CSharp, Name = nameof(EngineObjectNullTestCodeFix)), Shared]
public sealed class EngineObjectNullTestCodeFix : CodeFixProvider
{
    const string Title = "Use the engine object's own null test";

    public override ImmutableArray<string> FixableDiagnosticIds => ImmutableArray.Create(EngineObjectNullTestAnalyzer.DiagnosticId);

    public override FixAllProvider GetFixAllProvider() => WellKnownFixAllProviders.BatchFixer;

    public override async Task RegisterCodeFixesAsync(CodeFixContext context)
    {
        var root = await context.Document.GetSyntaxRootAsync(context.CancellationToken).ConfigureAwait(false);
        if (root == null) return;
        foreach (var diagnostic in context.Diagnostics)
        {
            var span = diagnostic.Location.SourceSpan;
            var test = root.FindNode(span, getInnermostNodeForTie: true).AncestorsAndSelf()
                .FirstOrDefault(n => n.Span == span && n is IsPatternExpressionSyntax or BinaryExpressionSyntax or AssignmentExpressionSyntax);
            // An assignment is rewritten as the statement it makes up.
            var found = test is AssignmentExpressionSyntax { Parent: ExpressionStatementSyntax statement } ? statement : test;
            var replacement = found != null ? Rewrite(found) : null;
            if (found == null || replacement == null) continue;
            replacement = replacement.WithTriviaFrom(found).WithAdditionalAnnotations(Formatter.Annotation);
            context.RegisterCodeFix(
                CodeAction.Create(Title, _ => Task.FromResult(context.Document.WithSyntaxRoot(root.ReplaceNode(found, replacement))), Title),
                diagnostic);
        }
    }

    static SyntaxNode? Rewrite(SyntaxNode node) => node switch
    {
        IsPatternExpressionSyntax test => Comparison(test),
        BinaryExpressionSyntax { RawKind: (int)SyntaxKind.CoalesceExpression } coalesce when IsPlain(coalesce.Left) =>
            ParenthesizedExpression(ConditionalExpression(
                    NullComparison(SyntaxKind.NotEqualsExpression, coalesce.Left), coalesce.Left.WithoutTrivia(), coalesce.Right.WithoutTrivia()))
                .WithAdditionalAnnotations(Simplifier.Annotation),
        ExpressionStatementSyntax { Expression: AssignmentExpressionSyntax { RawKind: (int)SyntaxKind.CoalesceAssignmentExpression } assign }
            when IsPlain(assign.Left) =>
            IfStatement(NullComparison(SyntaxKind.EqualsExpression, assign.Left),
                ExpressionStatement(AssignmentExpression(SyntaxKind.SimpleAssignmentExpression, assign.Left.WithoutTrivia(), assign.Right.WithoutTrivia()))),
        _ => null,
    };

    /// <summary><c>x is null</c>, <c>x is { }</c> and their negations as <c>==</c> / <c>!=</c>.</summary>
    static ExpressionSyntax? Comparison(IsPatternExpressionSyntax test)
    {
        var pattern = test.Pattern;
        bool negated = pattern is UnaryPatternSyntax { RawKind: (int)SyntaxKind.NotPattern };
        if (negated) pattern = ((UnaryPatternSyntax)pattern).Pattern;
        bool? matchesNull = pattern switch
        {
            ConstantPatternSyntax { Expression: LiteralExpressionSyntax { RawKind: (int)SyntaxKind.NullLiteralExpression } } => true,
            RecursivePatternSyntax { Type: null, PositionalPatternClause: null, Designation: null, PropertyPatternClause.Subpatterns.Count: 0 } => false,
            _ => null,
        };
        if (matchesNull == null) return null;
        var kind = matchesNull.Value != negated ? SyntaxKind.EqualsExpression : SyntaxKind.NotEqualsExpression;
        return NullComparison(kind, test.Expression);
    }

    static BinaryExpressionSyntax NullComparison(SyntaxKind kind, ExpressionSyntax value) =>
        BinaryExpression(kind, value.WithoutTrivia(), LiteralExpression(SyntaxKind.NullLiteralExpression));

    /// <summary>A name, <c>this</c>, or a member chain of them: reading it twice reads the same object.</summary>
    static bool IsPlain(ExpressionSyntax e) => e switch
    {
        IdentifierNameSyntax or ThisExpressionSyntax => true,
        MemberAccessExpressionSyntax { RawKind: (int)SyntaxKind.SimpleMemberAccessExpression } access => IsPlain(access.Expression),
        _ => false,
    };
}
