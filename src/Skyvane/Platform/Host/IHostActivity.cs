namespace Skyvane.Platform.Host;

/// <summary>The host application's current activity: methods called by name with simple arguments.</summary>
public interface IHostActivity
{
    void Call(string method, params object?[] args);

    T Call<T>(string method, params object?[] args);
}
