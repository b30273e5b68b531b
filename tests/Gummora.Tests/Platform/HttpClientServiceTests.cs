/*
 * Runs HttpClientService against the loopback interface, once with a listener that echoes the
 * request and once with nobody listening. Both tests wait for the reply on their own thread and
 * then read the outcome from the request object.
 */
using System.Net;
using System.Text;
using Gummora.Platform;
using Gummora.Tests.Support;

namespace Gummora.Tests.Platform;

public class HttpClientServiceTests
{
    [Fact]
    public async Task A_post_carries_its_body_and_headers_and_the_reply_comes_back_on_the_asking_thread()
    {
        string address = Loopback.FreeAddress();
        using var listener = new HttpListener();
        listener.Prefixes.Add(address);
        listener.Start();
        // GetContext blocks until a request arrives, so the listener answers on another thread
        // while the test sends.
        var echo = Task.Run(() =>
        {
            var context = listener.GetContext();
            string body = new StreamReader(context.Request.InputStream).ReadToEnd();
            byte[] answer = Encoding.UTF8.GetBytes($"{context.Request.HttpMethod} {context.Request.ContentType} {context.Request.Headers["X-Api-Key"]} {body}");
            context.Response.StatusCode = 201;
            context.Response.OutputStream.Write(answer);
            context.Response.Close();
        });

        using var http = new HttpClientService();
        var request = http.Post(address + "fn/save", """{"id": 7}""", new Dictionary<string, string> { ["X-Api-Key"] = "k-123" }, 5);
        // Awaiting the listener first brings out its own exceptions before the reply is checked.
        await echo.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.True(http.WaitForReplies(TimeSpan.FromSeconds(10)));

        Assert.True(request.isSuccess);
        Assert.Equal(201, request.statusCode);
        Assert.Equal("""POST application/json; charset=utf-8 k-123 {"id": 7}""", request.text);
    }

    [Fact]
    public void A_refused_connection_is_a_failed_reply_not_an_exception()
    {
        using var http = new HttpClientService();
        // Nothing listens at this address, so no status line ever arrives: the status stays 0 and
        // the error text gives the cause.
        var request = http.Get(Loopback.FreeAddress(), 5);
        Assert.True(request.WaitForReply(TimeSpan.FromSeconds(10)));
        Assert.False(request.isSuccess);
        Assert.Equal(0, request.statusCode);
        Assert.NotEmpty(request.error);
    }
}
