using System.Net;
using System.Net.Sockets;
using Newtonsoft.Json.Linq;

namespace Gym.Tests.Engines.Gacha.Parsers;

/// <summary>
/// A local HTTP fake of the sheet feed on loopback: it answers each sheet's canned rows in the feed's
/// own form ("gsx$" members with "$t" cells), a sheet it does not know with 404, and a slow sheet after
/// a pause longer than the parsers' time limit. It notes every path asked for.
/// </summary>
public sealed class FakeSheetServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Dictionary<string, string> _sheets = new();
    private readonly HashSet<string> _slow = new();
    private readonly Thread _thread;

    public FakeSheetServer()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseAddress = "http://127.0.0.1:" + port;
        _listener.Prefixes.Add(BaseAddress + "/");
        _listener.Start();
        _thread = new Thread(Serve) { IsBackground = true };
        _thread.Start();
    }

    public string BaseAddress { get; }

    public List<string> Asked { get; } = new();

    /// <summary>Serves rows (column name to cell text) as sheet number of the spreadsheet.</summary>
    public void Sheet(string spreadsheet, int number, params Dictionary<string, string>[] rows)
    {
        var entries = new JArray(rows.Select(row => new JObject(row.Select(cell => new JProperty("gsx$" + cell.Key, new JObject { ["$t"] = cell.Value })))));
        lock (_sheets)
            _sheets[Path(spreadsheet, number)] = new JObject { ["feed"] = new JObject { ["entry"] = entries } }.ToString();
    }

    public void Slow(string spreadsheet, int number)
    {
        lock (_sheets)
            _slow.Add(Path(spreadsheet, number));
    }

    private static string Path(string spreadsheet, int number) => "/feeds/list/" + spreadsheet + "/" + number + "/public/values";

    private void Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = _listener.GetContext();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            string path = context.Request.Url!.AbsolutePath;
            string? text;
            bool slow;
            lock (_sheets)
            {
                Asked.Add(context.Request.Url!.PathAndQuery);
                _sheets.TryGetValue(path, out text);
                slow = _slow.Contains(path);
            }
            if (slow)
                Thread.Sleep(3000);
            try
            {
                context.Response.StatusCode = text is null ? 404 : 200;
                var bytes = System.Text.Encoding.UTF8.GetBytes(text ?? "");
                context.Response.OutputStream.Write(bytes);
                context.Response.Close();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or IOException)
            {
            }
        }
    }

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
    }
}
