using System.Collections;
using System.Globalization;
using System.Reflection;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>
/// Runs the operations registered under a name when the inspection tool asks for them, and answers with their
/// result. Only registered operations run; arguments are converted to the operation's parameter types.
/// </summary>
public sealed class RemoteOperationHandler(IRemoteSendQueue queue)
{
    public const string Success = "success";
    public const string Fail = "fail";

    private readonly Dictionary<string, RemoteOperation> _operations = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, RemoteOperation> Operations => _operations;

    public void AddOperation(string? name, Delegate? method, object? target, bool wantsResult)
    {
        if (method is null)
        {
            Debuger.LogError("AddOperation fail, method is null.");
            return;
        }
        if (string.IsNullOrEmpty(name))
        {
            Debuger.LogError("AddOperation fail, name is null.");
            return;
        }
        if (_operations.ContainsKey(name))
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "AddOperation fail. name: {0} already exists.", name));
            return;
        }
        _operations[name] = new RemoteOperation(target, method, wantsResult ? method.Method.ReturnType : null);
    }

    public void OnOperation(OperationMessage message)
    {
        if (!_operations.TryGetValue(message.m_operation, out var operation))
        {
            return;
        }

        object? result;
        try
        {
            result = operation.Method.DynamicInvoke(Arguments(operation.Method.Method, message.m_properties));
        }
        catch (Exception e)
        {
            var error = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
            Answer(message.m_operation, new RemoteProperty { m_name = Fail, m_kind = RemoteProperty.TextKind, m_value = error.StackTrace ?? string.Empty });
            return;
        }

        if (operation.ResultType is not { } resultType)
        {
            return;
        }
        if (resultType == typeof(void) || result is null)
        {
            Answer(message.m_operation, new RemoteProperty { m_name = Success });
            return;
        }
        if (RemoteProperty.Of(Success, result) is { } converted)
        {
            converted.m_isArray |= resultType.IsArray || typeof(IList).IsAssignableFrom(resultType);
            Answer(message.m_operation, converted);
        }
    }

    private void Answer(string operation, RemoteProperty result) => queue.Send(new ReturnResultMessage { m_operation = operation, m_result = result });

    private static object?[] Arguments(MethodInfo method, List<RemoteProperty> properties)
    {
        var parameters = method.GetParameters();
        if (parameters.Length != properties.Count)
        {
            throw new ArgumentException(method.Name + " takes " + parameters.Length + " arguments, not " + properties.Count);
        }
        var arguments = new object?[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            arguments[i] = properties[i].m_value is { } value ? Convert.ChangeType(value, parameters[i].ParameterType, CultureInfo.InvariantCulture) : null;
        }
        return arguments;
    }
}
