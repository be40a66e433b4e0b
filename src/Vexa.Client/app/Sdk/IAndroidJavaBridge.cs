namespace KeldorSDK;

/// <summary>
/// The platform's native call bridge on Android, as the SDK adapter needs it. Arguments cross as Java strings,
/// ints, string arrays, Java objects or the game's listener objects, which the bridge exposes as the Java
/// interface they name.
/// </summary>
public interface IAndroidJavaBridge
{
    /// <summary>A new object of the class made with its no-argument constructor.</summary>
    IJavaObject NewObject(string className);

    /// <summary>The object that the class's static <c>getInstance()</c> answers, after making one with its no-argument constructor.</summary>
    IJavaObject GetSingleton(string className);

    /// <summary>The engine's current Android activity, read afresh; null when there is none.</summary>
    IJavaObject? CurrentActivity();

    /// <summary>Asks the activity to run the task on the Android UI thread; tasks run in posting order.</summary>
    void RunOnUiThread(IJavaObject activity, Action task);
}
