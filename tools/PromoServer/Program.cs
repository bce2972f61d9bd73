using PromoServer;

// Starts the stand-in promotion server for a developer: `dotnet run --project tools/PromoServer -- [--port N] [--sites A,B] [--fault PATH=KIND]`; by default the launch lists every site of the campaign folder.
// `-- --make-films tools/PromoServer/campaigns` remakes the campaigns' films from their drawn frames instead.
var port = 8765;
var faults = new List<(string Path, ServerFault Fault)>();
var sites = new List<string>();
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--port" when i + 1 < args.Length && int.TryParse(args[i + 1], out var p):
            port = p;
            i++;
            break;
        case "--fault" when i + 1 < args.Length && args[i + 1].Split('=') is [var path, var kind] && Enum.TryParse<ServerFault>(kind, true, out var fault):
            faults.Add((path, fault));
            i++;
            break;
        case "--make-films" when i + 1 < args.Length:
            FilmMaker.MakeAll(args[i + 1], Console.Out);
            return 0;
        case "--sites" when i + 1 < args.Length:
            sites.AddRange(args[i + 1].Split(',', StringSplitOptions.RemoveEmptyEntries));
            i++;
            break;
        default:
            Console.Error.WriteLine("usage: PromoServer [--port N] [--sites A,B] [--fault PATH=None|Status500|NotJson|NonZeroCode|NullData|Hang|CutOff] | --make-films CAMPAIGNS_FOLDER");
            return 2;
    }
}

var apiKey = StandInPromotionServer.NewApiKey();
using var server = new StandInPromotionServer(CampaignFolder.Load(CampaignFolder.DefaultPath), apiKey, port);
server.LaunchSites = sites;
foreach (var (path, fault) in faults)
    server.Fail(path, fault);
Console.WriteLine($"Promotion stand-in at {server.Address}; point the game at it with");
Console.WriteLine($"  DRESSUP_PROMOTION_SERVER={server.Address} DRESSUP_PROMOTION_API_KEY={apiKey} dotnet run --project src/Desktop");
Console.WriteLine("Stop it with Ctrl+C.");
using var stopped = new ManualResetEventSlim();
Console.CancelKeyPress += (_, e) =>
{
    e.Cancel = true;
    stopped.Set();
};
stopped.Wait();
return 0;
