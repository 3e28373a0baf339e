/*
 * Pins which null tests the analyzer reports and the wording of its message. The theories wrap a
 * statement with Snippet.InMethod, whose parameters supply go, rb, t, component and the other
 * names, and then read the analyzer's diagnostics for it. The last two facts compile complete
 * sources without the engine assembly, to cover the base class's own exemption and projects that
 * have no engine type.
 */
using Microsoft.CodeAnalysis;

namespace Hookline.Analyzers.Tests;

public class EngineObjectNullTestTests
{
    /// <summary>
    /// The columns are the code, the form as the message quotes it, the static type and the advice.
    /// The row for t shows that a type parameter counts through its constraint and is named T. In
    /// the row for component is Component the tested type is the declared one, so only null can
    /// fail it and it is a null test in disguise.
    /// </summary>
    [Theory]
    [InlineData("var n = go?.name;", "'?.'", "GameObject", "'if (obj)' or 'obj != null'")]
    [InlineData("var p = go.transform?.parent;", "'?.'", "Transform", "'if (obj)' or 'obj != null'")]
    [InlineData("var n = t?.name;", "'?.'", "T", "'if (obj)' or 'obj != null'")]
    [InlineData("var g = go ?? other;", "'??'", "GameObject", "'obj != null ? obj : fallback'")]
    [InlineData("go ??= other;", "'??='", "GameObject", "'if (obj == null) obj = value;'")]
    [InlineData("bool b = go is null;", "'is null'", "GameObject", "'obj == null'")]
    [InlineData("bool b = go is not null;", "'is not null'", "GameObject", "'obj != null'")]
    [InlineData("bool b = go is { };", "'is { }'", "GameObject", "'obj != null'")]
    [InlineData("bool b = go is not { };", "'is not { }'", "GameObject", "'obj == null'")]
    [InlineData("bool b = go is { } g;", "'is { } g'", "GameObject", "'obj != null' and use the object itself")]
    [InlineData("bool b = rb is { isKinematic: true };", "'is { isKinematic: true }'", "Rigidbody", "'obj != null' and test the properties after it")]
    [InlineData("bool b = go is GameObject g;", "'is GameObject g'", "GameObject", "'obj != null' and use the object itself")]
    [InlineData("bool b = component is Component;", "'is Component'", "Component", "'obj != null'")]
    [InlineData("bool b = go is object;", "'is object'", "GameObject", "'obj != null'")]
    [InlineData("switch (go) { case null: break; }", "the pattern 'null'", "GameObject", "'obj == null'")]
    [InlineData("int k = go switch { null => 0, _ => 1 };", "the pattern 'null'", "GameObject", "'obj == null'")]
    public void Each_reference_null_test_on_an_engine_object_fails_the_build_and_says_what_to_write(string code, string form, string type, string instead)
    {
        // Single also fails when one expression is reported twice.
        var diagnostic = Assert.Single(Snippet.Diagnostics(Snippet.InMethod(code)));
        Assert.Equal(EngineObjectNullTestAnalyzer.DiagnosticId, diagnostic.Id);
        Assert.Equal(DiagnosticSeverity.Error, diagnostic.Severity);
        var message = diagnostic.GetMessage();
        // The start of the message is pinned word for word, while the advice may stand anywhere in
        // it.
        Assert.StartsWith($"{form} on engine object type '{type}' tests the reference, so a destroyed object passes as alive;", message);
        Assert.Contains(instead, message);
    }

    /// <summary>
    /// These must stay silent for different reasons. A cast to object or ReferenceEquals asks for
    /// the reference openly, component is Rigidbody can fail on type as well as on null, and go is
    /// var g matches null too, so it tests nothing.
    /// </summary>
    [Theory]
    [InlineData("bool b = go == null;")]
    [InlineData("bool b = go != null;")]
    [InlineData("if (go) { }")]
    [InlineData("if (!rb) { }")]
    [InlineData("var n = text?.Length;")]
    [InlineData("var o = obj ?? text;")]
    [InlineData("var c = list?.Count ?? 0;")]
    [InlineData("bool b = obj is null;")]
    [InlineData("bool b = text is { Length: > 0 };")]
    [InlineData("bool b = (object)go is null;")]
    [InlineData("bool b = ReferenceEquals(go, null);")]
    [InlineData("bool b = component is Rigidbody body;")]
    [InlineData("bool b = component is Rigidbody { isKinematic: true };")]
    [InlineData("bool b = component is Rigidbody;")]
    [InlineData("bool b = go is var g;")]
    public void The_overloaded_tests_real_type_tests_and_other_types_pass(string code) =>
        Assert.Empty(Snippet.Diagnostics(Snippet.InMethod(code)));

    [Fact]
    public void The_base_object_itself_may_test_references_and_nothing_else_may()
    {
        // The source declares its own EngineObject under the engine's namespace, so the real
        // assembly must be left out or the two would clash. Its == has to use is null inside,
        // because == there would call itself without end.
        const string source = """
            namespace Hookline.Engine.Core
            {
                public abstract class EngineObject
                {
                    internal bool destroyed;
                    public static bool operator ==(EngineObject a, EngineObject b) => a is null ? b is null || b.destroyed : ReferenceEquals(a, b) || (b is null && a.destroyed);
                    public static bool operator !=(EngineObject a, EngineObject b) => !(a == b);
                    public override bool Equals(object o) => ReferenceEquals(this, o);
                    public override int GetHashCode() => 0;
                }
                public sealed class GameObject : EngineObject
                {
                    public bool Missing(GameObject other) => other is null;
                }
            }
            """;
        // Four is null tests stand in the source, three in operator == and one in
        // GameObject.Missing. Only the last may be reported: the exemption covers the base class
        // and does not pass to derived ones.
        var diagnostic = Assert.Single(Snippet.Diagnostics(source, engine: false));
        Assert.Contains("'is null' on engine object type 'GameObject'", diagnostic.GetMessage());
    }

    /// <summary>
    /// The only null test here is on a plain object, and no engine type can be looked up in the
    /// compilation, so the analyzer has to cope with its absence.
    /// </summary>
    [Fact]
    public void Code_without_the_engine_gets_no_rule() =>
        Assert.Empty(Snippet.Diagnostics("class Plain { bool Missing(object o) => o is null; }", engine: false));
}
