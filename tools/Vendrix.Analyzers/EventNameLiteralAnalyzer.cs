using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Vendrix.Analyzers
{
    /// <summary>
    /// A bus event name spelt out at a call reaches no one when it is misspelt, and nothing tells. Every call of the
    /// bus (the Messenger classes and the records' DataEvents slots) names its event through a MessengerEvent
    /// constant or a value computed at run time; a string literal, an interpolated string or a constant declared
    /// anywhere else is flagged.
    /// </summary>
    [DiagnosticAnalyzer(LanguageNames.CSharp)]
    public sealed class EventNameLiteralAnalyzer : DiagnosticAnalyzer
    {
        public const string Id = "VX0002";
        const string Namespace = "Vendrix.Framework";
        const string NamesType = "Vendrix.Framework.MessengerEvent";
        const string RecordEventsType = "Vendrix.Data.Links.DataEvents";

        static readonly DiagnosticDescriptor Rule = new DiagnosticDescriptor(
            Id,
            "Event name not taken from MessengerEvent",
            "The event name {0} of '{1}' is not a MessengerEvent constant; add the name to MessengerEvent and use it",
            "Correctness",
            DiagnosticSeverity.Warning,
            isEnabledByDefault: true);

        public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

        public override void Initialize(AnalysisContext context)
        {
            context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
            context.EnableConcurrentExecution();
            context.RegisterOperationAction(CheckInvocation, OperationKind.Invocation);
        }

        static void CheckInvocation(OperationAnalysisContext context)
        {
            var call = (IInvocationOperation)context.Operation;
            var callee = BusCallName(call);
            if (callee == null || call.Arguments.Length == 0) return;

            var name = FirstStringArgument(call);
            if (name == null) return;
            var problem = Problem(name.Value);
            if (problem == null) return;
            context.ReportDiagnostic(Diagnostic.Create(Rule, name.Syntax.GetLocation(), problem, callee));
        }

        /// <summary>The call's name when it is a call of the bus, else null.</summary>
        static string? BusCallName(IInvocationOperation call)
        {
            var method = call.TargetMethod;
            var type = method.ContainingType;
            if (type != null && IsBusType(type)) return type.Name + "." + method.Name;

            // A DataEvents slot is a delegate field: the call is the delegate's Invoke on that field.
            if (method.MethodKind == MethodKind.DelegateInvoke && call.Instance is IFieldReferenceOperation field
                && field.Field.ContainingType != null && field.Field.ContainingType.ToDisplayString() == RecordEventsType)
                return "DataEvents." + field.Field.Name;
            return null;
        }

        static bool IsBusType(INamedTypeSymbol type)
        {
            var original = type.OriginalDefinition;
            if (original.ContainingNamespace == null || original.ContainingNamespace.ToDisplayString() != Namespace) return false;
            return original.Name == "Messenger" || original.Name == "MessengerInternal";
        }

        static IArgumentOperation? FirstStringArgument(IInvocationOperation call)
        {
            foreach (var argument in call.Arguments)
            {
                if (argument.Parameter == null) continue;
                if (argument.Parameter.Ordinal != 0) continue;
                return argument.Parameter.Type.SpecialType == SpecialType.System_String ? argument : null;
            }
            return null;
        }

        /// <summary>What is wrong with the name expression, or null when it is fine.</summary>
        static string? Problem(IOperation value)
        {
            while (value is IConversionOperation conversion) value = conversion.Operand;
            switch (value)
            {
                case ILiteralOperation _:
                    return value.ConstantValue.HasValue && value.ConstantValue.Value == null ? null : "literal " + value.Syntax;
                case IInterpolatedStringOperation _:
                    return "interpolated string " + value.Syntax;
                case IBinaryOperation binary when binary.OperatorKind == BinaryOperatorKind.Add:
                    return Problem(binary.LeftOperand) ?? Problem(binary.RightOperand);
                case IFieldReferenceOperation field when field.Field.IsConst:
                    return field.Field.ContainingType.ToDisplayString() == NamesType ? null : "constant " + field.Field.ContainingType.Name + "." + field.Field.Name;
                case ILocalReferenceOperation local when local.Local.IsConst:
                    return "local constant " + local.Local.Name;
                default:
                    return null;
            }
        }
    }
}
