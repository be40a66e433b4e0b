namespace KeldorSDK;

/// <summary>The native platform SDK's call interface: a module, a function and the parameters as one JSON object.</summary>
public interface IKeldorSDK
{
    void Call(string module, string func, string parameters);
}
