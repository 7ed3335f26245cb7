using StuntDrive.Server;
using StuntDrive.Server.Api;
using StuntDrive.Server.Storage;
using StuntDrive.Server.Verification;

ServerSettings settings;
string[] rest;
try
{
    (settings, rest) = ServerSettings.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(ServerSettings.Usage);
    return 2;
}

var builder = WebApplication.CreateBuilder(rest);
builder.Logging.ClearProviders();
builder.Logging.AddSimpleConsole(o =>
{
    o.SingleLine = true;
    o.TimestampFormat = "yyyy-MM-dd HH:mm:ss ";
    o.UseUtcTimestamp = true;
});
builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
// The largest request any endpoint takes (a shared course with its author run); each endpoint bounds its own below it.
builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = 4 << 20);

Database database;
try
{
    database = settings.DataDir is { } folder ? Database.InFolder(folder) : Database.OnServer(settings.Database!);
}
catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException)
{
    // The reader's message names the fault, never the connection string's password.
    Console.Error.WriteLine("The database could not be opened: " + e.Message);
    return 1;
}
builder.Services.AddSingleton(settings);
builder.Services.AddSingleton(database);
builder.Services.AddSingleton<PlayerStore>();
builder.Services.AddSingleton<RunStore>();
builder.Services.AddSingleton<CourseStore>();
builder.Services.AddSingleton<QueueSignal>();
builder.Services.AddSingleton<RunChecker>();
builder.Services.AddHostedService<VerificationWorkers>();
Registrations.AddLimit(builder.Services, settings);

var app = builder.Build();
var log = app.Services.GetRequiredService<ILogger<ServerSettings>>();
if (OperatingSystem.IsLinux() && Environment.UserName == "root")
    log.RunningAsRoot();
try
{
    var was = await Migrations.RunAsync(database).ConfigureAwait(false);
    log.DatabaseReady(database.Dialect.Name, Migrations.Latest, was, settings.Workers);
}
catch (Exception e) when (e is System.Data.Common.DbException or InvalidOperationException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine("The database could not be opened: " + e.Message);
    return 1;
}

app.UseRateLimiter();
app.MapGet("/health", () => Results.Ok(new { status = "ok" }));
PlayerEndpoints.Map(app);
RunEndpoints.Map(app);
LeaderboardEndpoints.Map(app);
CourseEndpoints.Map(app);
await app.RunAsync().ConfigureAwait(false);
return 0;
