namespace Vendrix.Framework;

/// <summary>What a finished request hands its callback: the body's bytes and its text.</summary>
public sealed class WebResponse
{
    public WebResponse(byte[] data, int statusCode)
    {
        this.data = data;
        this.statusCode = statusCode;
    }

    public byte[] data { get; }
    public int statusCode { get; }
    public string text => System.Text.Encoding.UTF8.GetString(data);
}
