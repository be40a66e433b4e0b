using System.Globalization;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.Framework;

/// <summary>
/// Base of the process-wide services. The instance is made on first access to <see cref="Instance"/> and lives
/// for the whole process; each service declares its own <c>Init</c>, called once in the start-up order, whose
/// first step is <see cref="CheckSingleton"/>.
/// </summary>
public abstract class ServiceModule<T> : Module where T : ServiceModule<T>, new()
{
    protected static T? ms_instance;

    /// <summary>The service object; made on first access, never initialised by the accessor.</summary>
    public static T Instance => ms_instance ??= new T();

    public override void Release() => base.Release();

    /// <summary>Logs the start of the service and refuses to go on while no instance was made through <see cref="Instance"/>.</summary>
    /// <exception cref="InvalidOperationException">The service was constructed directly.</exception>
    protected void CheckSingleton()
    {
        Debuger.Internal_Log("Current time is: " + DateTime.Now.ToString("HH:mm:ss", CultureInfo.InvariantCulture) + GetType().Name + "模块启动");
        if (ms_instance is null)
        {
            throw new InvalidOperationException("ServiceModule<" + typeof(T).Name + "> 无法直接实例化，因为它是一个单例!");
        }
    }
}
