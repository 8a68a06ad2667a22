using Lumora.Services.Http;
using Newtonsoft.Json;

namespace Lumora.Services.Storage;

/// <summary>Finds the download addresses of files in the cloud file storage.</summary>
public sealed class StorageClient(HttpGateway http, string baseUrl)
{
    /// <exception cref="ServiceException">There is no such file, or the storage could not be reached.</exception>
    public async Task<string> GetDownloadUrlAsync(string path)
    {
        var address = $"{baseUrl.TrimEnd('/')}/o/{Uri.EscapeDataString(path.Trim('/'))}";
        var reply = (await http.GetAsync(address).ConfigureAwait(false)).EnsureSuccess();
        try
        {
            var token = JsonText.ParseObject(reply.Text)["downloadTokens"]?.ToString().Split(',')[0];
            return string.IsNullOrEmpty(token) ? $"{address}?alt=media" : $"{address}?alt=media&token={Uri.EscapeDataString(token)}";
        }
        catch (JsonException)
        {
            throw new ServiceException("The storage's reply is not JSON.", reply.Status);
        }
    }
}
