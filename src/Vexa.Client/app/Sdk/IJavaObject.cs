namespace KeldorSDK;

/// <summary>A Java object reached through the platform's native call bridge: instance methods by name with positional arguments.</summary>
public interface IJavaObject
{
    void Call(string method, params object?[] args);

    T Call<T>(string method, params object?[] args);
}
