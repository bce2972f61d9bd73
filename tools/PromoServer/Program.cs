using PromoServer;

// Starts the stand-in promotion server for a developer: `dotnet run --project tools/PromoServer -- [--port N] [--fault PATH=KIND]`.
var port = 8765;
var faults = new List<(string Path, ServerFault Fault)>();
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
        default:
            Console.Error.WriteLine("usage: PromoServer [--port N] [--fault PATH=None|Status500|NotJson|NonZeroCode|NullData|Hang|CutOff]");
            return 2;
    }
}

var apiKey = StandInPromotionServer.NewApiKey();
using var server = new StandInPromotionServer(CampaignFolder.Load(CampaignFolder.DefaultPath), apiKey, port);
foreach (var (path, fault) in faults)
    server.Fail(path, fault);
Console.WriteLine($"Promotion stand-in at {server.Address}; point the game at it with");
Console.WriteLine($"  DRESSUP_PROMOTION_SERVER={server.Address} DRESSUP_PROMOTION_API_KEY={apiKey} dotnet run --project src/Desktop");
Console.WriteLine("Press Enter to stop.");
Console.ReadLine();
return 0;
