using System.Threading.RateLimiting;

namespace StuntDrive.Server.Api;

/// <summary>How many players one address may register a minute, so a script cannot fill the database with names.</summary>
public static class Registrations
{
    public const string Policy = "registrations";

    public static void AddLimit(IServiceCollection services, ServerSettings settings) => services.AddRateLimiter(options =>
    {
        options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        options.AddPolicy(Policy, context => RateLimitPartition.GetFixedWindowLimiter(
            context.Connection.RemoteIpAddress?.ToString() ?? "",
            _ => new FixedWindowRateLimiterOptions { PermitLimit = settings.RegisterLimit, Window = TimeSpan.FromMinutes(1), QueueLimit = 0 }));
    });
}
