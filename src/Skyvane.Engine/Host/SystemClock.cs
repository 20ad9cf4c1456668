/*
 * Reads the machine's clock afresh on each property access, so two reads in a row can differ.
 */
namespace Skyvane.Engine.Host;

public sealed class SystemClock : IClock
{
    public static readonly SystemClock Instance = new();

    public double UnixSeconds => (DateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime LocalNow => DateTime.Now;
}
