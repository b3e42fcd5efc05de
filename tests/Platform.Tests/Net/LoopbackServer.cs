/*
 * Accepts connections on a background loop and serves each on a task of its own, so one hanging
 * request does not hold up the others. Serve reads one request, records it, asks the handler and
 * writes the answer, then closes the connection. Dispose cancels first and then closes the
 * sockets, which ends the loop and the tasks still waiting.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Platform.Tests.Net;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 and a free port, answering each request with what the handler
/// returns; a null answer leaves the request hanging (for time-outs) until the server is disposed.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; BaseUrl reads the chosen one back from the started
    /// listener.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<Request, (int Status, string Body)?> _handler;
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Locked on each use, because the accept loop adds clients while Dispose may be walking the
    /// list. It also keeps hanging connections referenced.
    /// </summary>
    private readonly List<TcpClient> _clients = new();

    public sealed record Request(string Method, string Path, string Body);

    public LoopbackServer(Func<Request, (int Status, string Body)?> handler)
    {
        // Set before the accept loop starts, since a request may call it straight away.
        _handler = handler;
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    /// <summary>
    /// Filled under a lock before the handler runs, so a request is listed by the time its answer
    /// goes out.
    /// </summary>
    public List<Request> Received { get; } = new();

    public void Dispose()
    {
        // Cancelling before closing lets Serve recognise the errors that follow as part of the
        // shutdown and swallow them.
        _stop.Cancel();
        _listener.Stop();
        lock (_clients) foreach (var c in _clients) c.Dispose();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling or stopping the listener makes the accept throw, which is the loop's way
            // out.
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            lock (_clients) _clients.Add(client);
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var reader = new StreamReader(stream, Encoding.UTF8, false, 1024, leaveOpen: true);
            var requestLine = await reader.ReadLineAsync() ?? "";
            var length = 0;
            string? line;
            // An empty line ends the headers. The slice skips the 15 characters of
            // "Content-Length:"; without that header the body is empty.
            while (!string.IsNullOrEmpty(line = await reader.ReadLineAsync()))
                if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)) length = int.Parse(line[15..].Trim());
            var body = new char[length];
            var read = 0;
            while (read < length) read += await reader.ReadAsync(body, read, length - read);
            var parts = requestLine.Split(' ');
            var request = new Request(parts[0], parts.Length > 1 ? parts[1] : "", new string(body));
            lock (Received) Received.Add(request);
            var answer = _handler(request);
            if (answer is null) return; // hang: keep the connection open without answering
            // Encoded before the header is written, because Content-Length counts bytes, not
            // characters.
            var payload = Encoding.UTF8.GetBytes(answer.Value.Body);
            var head = $"HTTP/1.1 {answer.Value.Status} X\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {payload.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(payload);
            await stream.FlushAsync();
            client.Dispose();
        }
        catch (Exception) when (_stop.IsCancellationRequested)
        {
        }
    }
}
