/*
 * Runs a small HTTP server inside the test process so that tests can see exactly what was posted.
 * The constructor picks a free port, starts the listener and leaves Serve running on a pool thread
 * until Dispose stops it. Serve stores each request under a lock and then releases a semaphore, on
 * which Next and NothingWithin wait from the test's thread.
 */
using System.Net;
using System.Net.Sockets;

namespace Skyvane.Tests.Platform.Report;

/// <summary>A report server on 127.0.0.1 that records each request and answers with a chosen status.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly List<Request> _requests = new();
    /// <summary>
    /// Counts requests that have arrived but have not yet been waited for.
    /// </summary>
    private readonly SemaphoreSlim _arrived = new(0);

    public LoopbackServer(int status = 200)
    {
        Status = status;
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    /// <summary>
    /// Read anew for every request, so a test can change it after the server has started.
    /// </summary>
    public int Status { get; set; }

    public string BaseUrl => $"http://127.0.0.1:{Port}";

    public IReadOnlyList<Request> Requests
    {
        // Returns a copy, because Serve may add to the list while a test is reading.
        get { lock (_requests) return _requests.ToArray(); }
    }

    /// <summary>Waits for the next request to arrive (five seconds at most).</summary>
    public Request Next()
    {
        Assert.True(_arrived.Wait(TimeSpan.FromSeconds(5)), "no request reached the server");
        // Gives the latest request, so a test sends one, calls Next, and only then sends another.
        lock (_requests) return _requests[^1];
    }

    /// <summary>
    /// A request that does arrive in time uses up its signal, and a later Next will not see it.
    /// </summary>
    public bool NothingWithin(TimeSpan time) => !_arrived.Wait(time);

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port. The probe is stopped at once so that the
        // listener can take that number.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Stopping the listener makes the pending wait throw, which is the normal end of
                // this loop.
                return;
            }
            using var reader = new StreamReader(context.Request.InputStream);
            string body = await reader.ReadToEndAsync();
            var request = new Request(context.Request.HttpMethod, context.Request.RawUrl ?? "", context.Request.ContentType ?? "", body);
            context.Response.StatusCode = Status;
            context.Response.Close();
            // The request is stored before the signal, so a woken Next finds it in the list.
            lock (_requests) _requests.Add(request);
            _arrived.Release();
        }
    }

    /// <summary>
    /// Splitting comes before decoding, so an encoded &amp; or = inside a value does not break a
    /// field in two. Each field needs its = sign; an empty value after it is fine.
    /// </summary>
    internal sealed record Request(string Method, string Path, string ContentType, string Body)
    {
        /// <summary>The form's fields in the order sent.</summary>
        public List<KeyValuePair<string, string>> Fields => Body.Split('&', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split('='))
            .Select(p => new KeyValuePair<string, string>(WebUtility.UrlDecode(p[0]), WebUtility.UrlDecode(p[1])))
            .ToList();

        public string FieldNames => string.Join(",", Fields.Select(f => f.Key));

        /// <summary>
        /// Throws if the form has no such field, which fails the test.
        /// </summary>
        public string Field(string name) => Fields.First(f => f.Key == name).Value;
    }
}
