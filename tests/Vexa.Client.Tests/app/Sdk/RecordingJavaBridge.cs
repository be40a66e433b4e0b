using KeldorSDK;

namespace Vexa.Client.Tests.App.Sdk;

/// <summary>
/// A native call bridge that records every Java call as "class.method(arguments)", answers queries with what a test
/// sets per method, and keeps the tasks posted to the Android UI thread until the test runs them.
/// </summary>
internal sealed class RecordingJavaBridge : IAndroidJavaBridge
{
    private readonly Queue<Action> _uiThread = new();

    public List<string> Calls { get; } = [];

    public Dictionary<string, object?> Answers { get; } = new(StringComparer.Ordinal);

    public bool HasActivity { get; set; } = true;

    public int PendingUiTasks => _uiThread.Count;

    public IJavaObject NewObject(string className) => new RecordedObject(this, className);

    public IJavaObject GetSingleton(string className) => new RecordedObject(this, className);

    public IJavaObject? CurrentActivity() => HasActivity ? new RecordedObject(this, "activity") : null;

    public void RunOnUiThread(IJavaObject activity, Action task) => _uiThread.Enqueue(task);

    /// <summary>Runs the posted tasks in posting order, as the UI thread would.</summary>
    public void RunUiThread()
    {
        while (_uiThread.TryDequeue(out var task))
        {
            task();
        }
    }

    private sealed class RecordedObject(RecordingJavaBridge bridge, string className) : IJavaObject
    {
        public void Call(string method, params object?[] args) => Record(method, args);

        public T Call<T>(string method, params object?[] args)
        {
            Record(method, args);
            return bridge.Answers.TryGetValue(method, out var answer) ? (T)answer! : default!;
        }

        public override string ToString() => className;

        private void Record(string method, object?[] args)
        {
            var shortName = className[(className.LastIndexOf('.') + 1)..];
            bridge.Calls.Add(shortName + "." + method + "(" + string.Join(", ", args.Select(Text)) + ")");
        }

        private static string Text(object? arg) => arg switch
        {
            null => "null",
            string[] texts => "[" + string.Join(", ", texts) + "]",
            _ => arg.ToString() ?? string.Empty,
        };
    }
}
