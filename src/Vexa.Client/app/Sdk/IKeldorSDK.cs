namespace KeldorSDK;

/// <summary>The native SDK's JSON call interface: a module, a function and the parameters as one JSON object.</summary>
public interface IKeldorSDK
{
    void Init(string data);

    void Call(string module, string func, string parameters);

    bool CallBool(string module, string func, string parameters);

    string CallString(string module, string func, string parameters);

    int CallInt(string module, string func, string parameters);

    void RegistNaviteCompletionHandler();
}
