/*
 * Registers three syntax checks, one for each family of null test that skips the engine's own
 * operators. Each check picks out the expression being tested and the operator's position, then
 * hands both to Report. Report asks the semantic model for the expression's static type and raises
 * the warning only when the base-class chain reaches the engine object class.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Vendrix.Analyzers
{
    /// <summary>
    /// A destroyed engine object compares equal to null only through its == operator and bool conversion.
    /// '?.', '??', '??=' and 'is null' test the reference itself, so on engine objects they treat a destroyed
    /// object as alive. This flags them; write 'if (obj)' or 'obj == null' instead.
    /// </summary>
    [DiagnosticAnalyzer(LanguageNames.CSharp)]
    public sealed class EngineNullCheckAnalyzer : DiagnosticAnalyzer
    {
        public const string Id = "VX0001";
        /// <summary>
        /// Matched as text against each type's display name, so moving or renaming the engine class
        /// without changing this string silences the rule with no error.
        /// </summary>
        const string EngineObjectName = "Vendrix.Engine.Core.EngineObject";

        /// <summary>
        /// The message's {0} is the operator text and {1} the type name, in the order Report passes
        /// them.
        /// </summary>
        static readonly DiagnosticDescriptor Rule = new DiagnosticDescriptor(
            Id,
            "Null check that bypasses destroyed-object semantics",
            "'{0}' on the engine object type '{1}' treats a destroyed object as alive; use 'if (obj)' or 'obj == null'",
            "Correctness",
            DiagnosticSeverity.Warning,
            isEnabledByDefault: true);

        public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

        public override void Initialize(AnalysisContext context)
        {
            context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
            // Callbacks may run in parallel, which holds only while the checks stay static and
            // keep no mutable state.
            context.EnableConcurrentExecution();
            context.RegisterSyntaxNodeAction(CheckConditionalAccess, SyntaxKind.ConditionalAccessExpression);
            context.RegisterSyntaxNodeAction(CheckCoalesce, SyntaxKind.CoalesceExpression, SyntaxKind.CoalesceAssignmentExpression);
            context.RegisterSyntaxNodeAction(CheckIsNull, SyntaxKind.IsPatternExpression);
        }

        static void CheckConditionalAccess(SyntaxNodeAnalysisContext context)
        {
            // In a?.b?.c each operator has its own node, so a and .b are each judged by their own
            // type.
            var node = (ConditionalAccessExpressionSyntax)context.Node;
            Report(context, node.Expression, node.OperatorToken.GetLocation(), "?.");
        }

        static void CheckCoalesce(SyntaxNodeAnalysisContext context)
        {
            switch (context.Node)
            {
                case BinaryExpressionSyntax binary:
                    // Only the left side is tested for null; an engine object used as the fallback
                    // on the right is not a reason to report.
                    Report(context, binary.Left, binary.OperatorToken.GetLocation(), "??");
                    break;
                case AssignmentExpressionSyntax assignment:
                    Report(context, assignment.Left, assignment.OperatorToken.GetLocation(), "??=");
                    break;
            }
        }

        static void CheckIsNull(SyntaxNodeAnalysisContext context)
        {
            var node = (IsPatternExpressionSyntax)context.Node;
            // Strips the 'not' from 'x is not null', so both forms reach the same null-literal
            // test and are reported as 'is null'.
            var pattern = node.Pattern is UnaryPatternSyntax unary ? unary.Pattern : node.Pattern;
            if (pattern is ConstantPatternSyntax constant && constant.Expression.IsKind(SyntaxKind.NullLiteralExpression))
                Report(context, node.Expression, node.IsKeyword.GetLocation(), "is null");
        }

        static void Report(SyntaxNodeAnalysisContext context, ExpressionSyntax receiver, Location location, string what)
        {
            var type = context.SemanticModel.GetTypeInfo(receiver, context.CancellationToken).Type;
            // An expression with no type of its own, such as a bare null literal, has nothing to
            // judge and is skipped.
            if (type == null || !IsEngineObject(type)) return;
            context.ReportDiagnostic(Diagnostic.Create(Rule, location, what, type.Name));
        }

        static bool IsEngineObject(ITypeSymbol type)
        {
            // Starts at the type itself, so the engine object class counts too. For string the
            // walk visits string, then object, then null, and returns false.
            for (var t = type; t != null; t = t.BaseType)
                if (t.ToDisplayString() == EngineObjectName) return true;
            return false;
        }
    }
}
