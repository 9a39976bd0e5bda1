/*
 * Run executes on a pool thread and calls Fetch, which loops over redirects until an answer goes
 * to Receive for the size checks, reading and optional picture decoding. Outcomes are written only
 * to the pending fields. Begin posts the request to the queue after Run ends, and Deliver then
 * publishes those fields on the main thread, so nothing here should touch the public properties.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Lullabun.Engine;

// The background half: fetching, following redirects by hand, reading within the limits, decoding pictures.
public sealed partial class WebRequest
{
    private async Task Run(Uri address)
    {
        // One timer covers all redirects, the headers and the body, since they share this token;
        // the client's own timeout is infinite.
        cancel.CancelAfter(timeout);
        var aborted = false;
        try
        {
            await Fetch(address).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            aborted = true;
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UriFormatException or InvalidOperationException)
        {
            Fail(WebRequestResult.ConnectionError, e.Message);
        }
        // The time limit and Abort share one token; the flag tells them apart.
        if (aborted) Fail(abortRequested ? WebRequestResult.Aborted : WebRequestResult.Timeout,
            abortRequested ? "aborted" : $"no full answer within {timeout.TotalSeconds:0.##} s");
    }

    private async Task Fetch(Uri address)
    {
        // With MaxRedirects at 3, up to four requests are sent, and a redirect in the fourth
        // answer fails.
        for (var redirects = 0; ; redirects++)
        {
            // A request message cannot be sent twice, so each hop makes a new one.
            using var message = new HttpRequestMessage(HttpMethod.Get, address);
            message.Headers.UserAgent.Add(new ProductInfoHeaderValue("Lullabun", Application.version));
            // Returning once the headers are in leaves the body unread, so the size limits can act
            // before it is buffered.
            using var response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            // Fail leaves this code alone, so a failed request still reports the last status
            // received.
            pendingCode = (int)response.StatusCode;
            if (IsRedirect(response.StatusCode))
            {
                if (redirects == MaxRedirects)
                {
                    Fail(WebRequestResult.ProtocolError, $"more than {MaxRedirects} redirects");
                    return;
                }
                if (response.Headers.Location is not { } location)
                {
                    Fail(WebRequestResult.ProtocolError, $"HTTP {pendingCode} without an address to go to");
                    return;
                }
                // A relative location is resolved against the current hop, not the first address.
                var next = location.IsAbsoluteUri ? location : new Uri(address, location);
                if (!IsWebAddress(next))
                {
                    Fail(WebRequestResult.Refused, $"redirected to a {next.Scheme} address; only http and https addresses are fetched");
                    return;
                }
                address = next;
                continue;
            }
            await Receive(response).ConfigureAwait(false);
            return;
        }
    }

    /// <summary>
    /// Other 3xx codes, such as 304, go on to Receive and end there as a ProtocolError.
    /// </summary>
    private static bool IsRedirect(HttpStatusCode code) => code is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    private async Task Receive(HttpResponseMessage response)
    {
        if (!response.IsSuccessStatusCode)
        {
            Fail(WebRequestResult.ProtocolError, $"HTTP {pendingCode}");
            return;
        }
        // The declared length allows an early refusal but may be absent, so ReadLimited counts the
        // bytes as well.
        if (response.Content.Headers.ContentLength is { } declared && declared > maxBytes)
        {
            Fail(WebRequestResult.TooLarge, $"the answer is {declared} bytes, more than the {maxBytes} allowed");
            return;
        }
        var body = await ReadLimited(response.Content, cancel.Token).ConfigureAwait(false);
        if (body is null)
        {
            Fail(WebRequestResult.TooLarge, $"the answer is more than the {maxBytes} bytes allowed");
            return;
        }
        // Set before decoding, because Fail clears it again if the picture is refused. Success is
        // written last, once nothing can fail.
        pendingBytes = body;
        if (picture && !DecodePicture(body)) return;
        pendingResult = WebRequestResult.Success;
    }

    /// <summary>
    /// Null means over the limit; an empty body gives an empty array and counts as success. The
    /// count is of decompressed bytes.
    /// </summary>
    private async Task<byte[]?> ReadLimited(HttpContent content, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var memory = new MemoryStream();
        var buffer = new byte[16384];
        while (true)
        {
            var read = await stream.ReadAsync(buffer, token).ConfigureAwait(false);
            if (read == 0) return memory.ToArray();
            // Checked before writing, so memory never holds more than maxBytes; a body of exactly
            // maxBytes passes.
            if (memory.Length + read > maxBytes) return null;
            memory.Write(buffer, 0, read);
        }
    }

    private bool DecodePicture(byte[] body)
    {
        if (!PictureLimits.Check(body, out var problem, out var tooLarge))
        {
            Fail(tooLarge ? WebRequestResult.TooLarge : WebRequestResult.DataError, problem);
            return false;
        }
        // One read of the static property, so the null test and the call use the same decoder even
        // if it is replaced meanwhile.
        var decoder = pictureDecoder;
        if (decoder is null) return true;
        try
        {
            pendingTexture = decoder.Decode(body);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A decoder that throws is treated like one that returns null: both end as a
            // DataError.
            pendingTexture = null;
        }
        if (pendingTexture is not null) return true;
        Fail(WebRequestResult.DataError, "the picture could not be decoded");
        return false;
    }
}
