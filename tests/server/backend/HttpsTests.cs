/*
 * Starts the server with a self-signed certificate made on the spot and checks that its address is
 * https and that a client can call it. The server reads the certificate from a password-protected
 * file, while the client compares hashes with the copy in memory, so both must come from the same
 * certificate.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Sembrix;

namespace Vardelin.Server.Tests.Backend;

public sealed class HttpsTests
{
    [Fact]
    public async Task With_a_certificate_the_backend_speaks_https()
    {
        var folder = Directory.CreateTempSubdirectory("vardelin-https-").FullName;
        try
        {
            using var key = RSA.Create(2048);
            var request = new CertificateRequest(
                "CN=localhost", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
            // The validity reaches a day to either side of now, so the certificate already holds
            // when the client connects.
            using var certificate = request.CreateSelfSigned(
                DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
            var path = Path.Combine(folder, "server.pfx");
            await File.WriteAllBytesAsync(path, certificate.Export(X509ContentType.Pfx, "pass"));
            // The server's data goes into a subfolder beside the certificate file, and deleting
            // the outer folder removes both.
            var options = ServerOptions.Embedded(Path.Combine(folder, "data"));
            (options.CertificatePath, options.CertificatePassword, options.Logging) = (path, "pass", _ => { });

            await using var host = await ServerHost.StartAsync(options);
            using var handler = new SocketsHttpHandler();
            // The test's own certificate is the only one this client accepts.
            handler.SslOptions.RemoteCertificateValidationCallback =
                (_, presented, _, _) => presented?.GetCertHashString() == certificate.GetCertHashString();
            using var client = new SembrixClient(new SembrixSettings(host.BackendAddress) { Handler = handler });

            Assert.Equal("https", host.BackendAddress.Scheme);
            // The client has not signed in, and this call needs no session, so an answer shows
            // that the encrypted connection itself works.
            Assert.NotEqual(0, client.Call<PortsResult>(client.GetPorts).RoomPort);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
