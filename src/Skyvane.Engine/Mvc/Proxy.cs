namespace Skyvane.Engine.Mvc;

/// <summary>A holder of data registered with the hub under <see cref="ProxyName"/>.</summary>
public class Proxy : Notifier
{
    public Proxy(string proxyName, object? data = null)
    {
        ArgumentNullException.ThrowIfNull(proxyName);
        ProxyName = proxyName;
        Data = data;
    }

    public string ProxyName { get; }

    public object? Data { get; set; }

    public virtual void OnRegister()
    {
    }

    public virtual void OnRemove()
    {
    }
}
