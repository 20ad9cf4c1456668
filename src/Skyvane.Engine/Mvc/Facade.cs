using System.Buffers;
using System.Reflection;
using Skyvane.Engine.Logging;

namespace Skyvane.Engine.Mvc;

/// <summary>
/// The notification hub: commands mapped to names, mediators listening to names, proxies holding data.
/// Sending is synchronous, in the sender's call: first a new instance of the command mapped to the name, then every
/// mediator that lists the name, in the order they were registered. The listeners are taken when the send begins,
/// so one registered or removed during a delivery counts from the next send; a send made inside a delivery is
/// delivered completely before the outer one goes on; a name nobody listens to is dropped. An exception in one
/// listener is logged and the others still run.
/// A derived hub sets itself up in <see cref="InitializeModel"/>, <see cref="InitializeController"/> and
/// <see cref="InitializeView"/>, called in that order by the constructor; <see cref="GetOrCreateInstance{T}"/> keeps
/// one shared hub per hub type for the process.
/// </summary>
public class Facade
{
    private static readonly object InstanceLock = new();
    [ThreadStatic] private static Action<Facade>? _claimShared;

    private readonly object _gate = new();
    private readonly Dictionary<string, Func<ICommand>> _commands = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Mediator>> _observers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Registration> _mediators = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Proxy> _proxies = new(StringComparer.Ordinal);

    public Facade()
    {
        // The shared hub is reachable while it sets itself up, so proxies and commands made then can find it.
        var claim = _claimShared;
        _claimShared = null;
        claim?.Invoke(this);
        InitializeFacade();
    }

    /// <summary>
    /// The one hub of type <typeparamref name="T"/> for the process, made with <paramref name="create"/> on first use
    /// (tested again under the lock, so two threads never make two).
    /// </summary>
    protected static T GetOrCreateInstance<T>(Func<T> create) where T : Facade
    {
        var existing = Volatile.Read(ref SharedSlot<T>.Instance);
        if (existing != null) return existing;
        lock (InstanceLock)
        {
            if (SharedSlot<T>.Instance == null)
            {
                _claimShared = f => SharedSlot<T>.Instance ??= f as T;
                try
                {
                    var made = create();
                    SharedSlot<T>.Instance ??= made;
                }
                finally
                {
                    _claimShared = null;
                }
            }
            return SharedSlot<T>.Instance!;
        }
    }

    /// <summary>Forgets the shared hub of type <typeparamref name="T"/>, as a fresh process would start (tests).</summary>
    internal static void ResetSharedInstance<T>() where T : Facade
    {
        lock (InstanceLock) SharedSlot<T>.Instance = null;
    }

    protected virtual void InitializeFacade()
    {
        InitializeModel();
        InitializeController();
        InitializeView();
    }

    protected virtual void InitializeModel()
    {
    }

    protected virtual void InitializeController()
    {
    }

    protected virtual void InitializeView()
    {
    }

    /// <summary>
    /// Maps the name to a command class (a public parameterless constructor); a later mapping replaces it. A command
    /// class that holds no fields of its own is made once and run again for each notification.
    /// </summary>
    public void RegisterCommand(string notificationName, Type commandType)
    {
        ArgumentNullException.ThrowIfNull(notificationName);
        ArgumentNullException.ThrowIfNull(commandType);
        if (!typeof(ICommand).IsAssignableFrom(commandType) || commandType.IsAbstract || commandType.GetConstructor(Type.EmptyTypes) == null)
            throw new ArgumentException($"{commandType.Name} is not a command with a public parameterless constructor.", nameof(commandType));
        Func<ICommand> create;
        if (HoldsNoState(commandType))
        {
            ICommand? made = null;
            create = () => made ??= (ICommand)Activator.CreateInstance(commandType)!;
        }
        else create = () => (ICommand)Activator.CreateInstance(commandType)!;
        lock (_gate) _commands[notificationName] = create;
    }

    // No instance fields below the hub link every command has: one instance serves every run alike.
    private static bool HoldsNoState(Type type)
    {
        const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Notifier) && t != typeof(object); t = t.BaseType)
            if (t.GetFields(Fields).Length > 0) return false;
        return true;
    }

    public void RegisterCommand<T>(string notificationName) where T : ICommand, new()
    {
        ArgumentNullException.ThrowIfNull(notificationName);
        lock (_gate) _commands[notificationName] = static () => new T();
    }

    public void RemoveCommand(string notificationName)
    {
        lock (_gate) _commands.Remove(notificationName);
    }

    public bool HasCommand(string notificationName)
    {
        lock (_gate) return _commands.ContainsKey(notificationName);
    }

    /// <summary>Registers the mediator under its name and observes its interests; a second one of the same name is ignored.</summary>
    public void RegisterMediator(Mediator mediator)
    {
        ArgumentNullException.ThrowIfNull(mediator);
        lock (_gate)
        {
            if (_mediators.ContainsKey(mediator.MediatorName))
            {
                Log.Warning($"Mediator already registered: {mediator.MediatorName}");
                return;
            }
            var interests = Distinct(mediator.ListNotificationInterests());
            _mediators.Add(mediator.MediatorName, new Registration(mediator, interests));
            foreach (var name in interests)
            {
                if (!_observers.TryGetValue(name, out var list))
                {
                    list = new List<Mediator>(2);
                    _observers.Add(name, list);
                }
                list.Add(mediator);
            }
            mediator.Facade = this;
        }
        mediator.OnRegister();
    }

    public Mediator? RetrieveMediator(string mediatorName)
    {
        lock (_gate) return _mediators.TryGetValue(mediatorName, out var r) ? r.Mediator : null;
    }

    public bool HasMediator(string mediatorName)
    {
        lock (_gate) return _mediators.ContainsKey(mediatorName);
    }

    /// <summary>Stops the mediator's observation and returns it; null when no mediator has that name.</summary>
    public Mediator? RemoveMediator(string mediatorName)
    {
        Registration registration;
        lock (_gate)
        {
            if (!_mediators.Remove(mediatorName, out registration)) return null;
            foreach (var name in registration.Interests)
            {
                if (!_observers.TryGetValue(name, out var list)) continue;
                list.Remove(registration.Mediator);
                if (list.Count == 0) _observers.Remove(name);
            }
        }
        registration.Mediator.OnRemove();
        return registration.Mediator;
    }

    /// <summary>Registers the proxy under its name, replacing one of the same name.</summary>
    public void RegisterProxy(Proxy proxy)
    {
        ArgumentNullException.ThrowIfNull(proxy);
        lock (_gate)
        {
            _proxies[proxy.ProxyName] = proxy;
            proxy.Facade = this;
        }
        proxy.OnRegister();
    }

    public Proxy? RetrieveProxy(string proxyName)
    {
        lock (_gate) return _proxies.TryGetValue(proxyName, out var proxy) ? proxy : null;
    }

    public bool HasProxy(string proxyName)
    {
        lock (_gate) return _proxies.ContainsKey(proxyName);
    }

    public Proxy? RemoveProxy(string proxyName)
    {
        Proxy? proxy;
        lock (_gate)
        {
            if (!_proxies.Remove(proxyName, out proxy)) return null;
        }
        proxy.OnRemove();
        return proxy;
    }

    /// <summary>Sends a notification; one nobody is interested in costs no allocation.</summary>
    public void SendNotification(string notificationName, object? body = null, string? type = null)
    {
        ArgumentNullException.ThrowIfNull(notificationName);
        Deliver(notificationName, null, body, type);
    }

    public void NotifyObservers(INotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        Deliver(notification.Name, notification, null, null);
    }

    // The notification is made only once someone turns out to be interested in its name.
    private void Deliver(string name, INotification? given, object? body, string? type)
    {
        Func<ICommand>? command;
        Mediator[]? listeners = null;
        int count = 0;
        lock (_gate)
        {
            _commands.TryGetValue(name, out command);
            if (_observers.TryGetValue(name, out var list) && list.Count > 0)
            {
                count = list.Count;
                listeners = ArrayPool<Mediator>.Shared.Rent(count);
                list.CopyTo(listeners);
            }
        }
        if (command == null && listeners == null) return;
        var spare = given == null ? TakeNotification(name, body, type) : null;
        var notification = given ?? spare!;

        try
        {
            if (command != null) RunCommand(command, notification);
            for (int i = 0; i < count; i++)
            {
                var mediator = listeners![i];
                try
                {
                    mediator.HandleNotification(notification);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"{mediator.MediatorName} handling {notification.Name}");
                }
            }
        }
        finally
        {
            if (listeners != null)
            {
                Array.Clear(listeners, 0, count);
                ArrayPool<Mediator>.Shared.Return(listeners);
            }
            if (spare != null) GiveBack(spare);
        }
    }

    // A notification made here lives for its delivery only; then it waits, emptied, for the next one sent on the
    // thread (one per depth of notifications sent while handling others).
    [ThreadStatic] private static Stack<Notification>? t_spareNotifications;

    private static Notification TakeNotification(string name, object? body, string? type)
    {
        var spare = t_spareNotifications;
        if (spare == null || spare.Count == 0) return new Notification(name, body, type);
        var notification = spare.Pop();
        notification.Reset(name, body, type);
        return notification;
    }

    private static void GiveBack(Notification notification)
    {
        notification.Reset(notification.Name, null, null);
        (t_spareNotifications ??= new Stack<Notification>()).Push(notification);
    }

    private void RunCommand(Func<ICommand> create, INotification notification)
    {
        ICommand? command = null;
        try
        {
            command = create();
            if (command is Notifier notifier) notifier.Facade = this;
            command.Execute(notification);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{command?.GetType().Name ?? "Command"} handling {notification.Name}");
        }
    }

    private static string[] Distinct(IEnumerable<string>? names)
    {
        if (names == null) return Array.Empty<string>();
        var result = new List<string>();
        foreach (var name in names)
            if (name != null && !result.Contains(name)) result.Add(name);
        return result.ToArray();
    }

    private readonly record struct Registration(Mediator Mediator, string[] Interests);

    private static class SharedSlot<T> where T : Facade
    {
        public static T? Instance;
    }
}
