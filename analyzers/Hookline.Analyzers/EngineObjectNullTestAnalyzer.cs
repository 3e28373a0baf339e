/*
 * Reports an HL0001 error where code tests an engine object's reference for null with '?.', '??',
 * '??=' or a null-only pattern. When a compilation starts, it looks up the engine base type and
 * builds one NullTestChecks, which the operation callbacks share. Each callback passes its
 * operation to the matching check, which answers with a NullTest or null, and Report turns a find
 * into a diagnostic.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Hookline.Analyzers;

/// <summary>
/// A destroyed engine object compares equal to null only through its overloaded <c>==</c>, <c>!=</c> and
/// bool conversion. The null-conditional and null-coalescing operators and null patterns test the reference
/// and take a destroyed object as alive, so on engine-object types they are errors.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class EngineObjectNullTestAnalyzer : DiagnosticAnalyzer
{
    /// <summary>
    /// Suppressions and severity settings refer to this id as text, so changing it would silently
    /// detach them.
    /// </summary>
    public const string DiagnosticId = "HL0001";

    /// <summary>
    /// The message slots are filled by position in Report: {0} the construct found, {1} the type's
    /// name, {2} the advice.
    /// </summary>
    static readonly DiagnosticDescriptor Rule = new(
        DiagnosticId,
        title: "Null test on an engine object skips the destroyed check",
        messageFormat: "{0} on engine object type '{1}' tests the reference, so a destroyed object passes as alive; {2}",
        category: "Correctness",
        defaultSeverity: DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        description: "Destroyed engine objects compare equal to null only through '==', '!=' and the bool conversion. " +
                     "Use those instead of '?.', '??', '??=', 'is null', 'is not null' and patterns that only test for null. " +
                     "Where the reference itself is meant (a slot that was never filled, as opposed to a destroyed object), " +
                     "write ReferenceEquals(obj, null).");

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        // None means generated code is neither analysed nor reported on.
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Callbacks may run in parallel, so the objects they share must stay immutable; the checks
        // hold only readonly fields.
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            // Symbols belong to one compilation, so the base type is looked up afresh for each.
            // Without it no operation action is registered.
            var engine = EngineObjectTypes.For(start.Compilation);
            if (engine == null) return;
            var checks = new NullTestChecks(engine, start.Compilation);
            start.RegisterOperationAction(c => Report(c, engine, checks.ConditionalAccess((IConditionalAccessOperation)c.Operation)), OperationKind.ConditionalAccess);
            start.RegisterOperationAction(c => Report(c, engine, checks.Coalesce((ICoalesceOperation)c.Operation)), OperationKind.Coalesce);
            start.RegisterOperationAction(c => Report(c, engine, checks.CoalesceAssignment((ICoalesceAssignmentOperation)c.Operation)), OperationKind.CoalesceAssignment);
            start.RegisterOperationAction(c => Report(c, engine, checks.IsType((IIsTypeOperation)c.Operation)), OperationKind.IsType);
            // Negated patterns are not registered: Pattern looks at the parent for a 'not', so 'is
            // not null' is reported once, as a whole.
            start.RegisterOperationAction(c => Report(c, engine, checks.Pattern((IPatternOperation)c.Operation)),
                OperationKind.ConstantPattern, OperationKind.RecursivePattern, OperationKind.DeclarationPattern, OperationKind.TypePattern);
        });
    }

    static void Report(OperationAnalysisContext context, EngineObjectTypes engine, NullTest? test)
    {
        // The base type's own members, and types nested in it, may test references, so finds there
        // are dropped.
        if (test is not { } found || engine.IsInsideBaseType(context.ContainingSymbol)) return;
        context.ReportDiagnostic(Diagnostic.Create(Rule, found.Location, found.Description, NullTestChecks.Name(found.Type), found.Advice));
    }
}
