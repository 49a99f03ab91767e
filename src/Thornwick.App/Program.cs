using System.CommandLine;
using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using Thornwick.App;
using Thornwick.Server;

// The player's culture is kept for the texts that they read; everything else is written the same on every machine.
var machineCulture = CultureInfo.CurrentCulture;
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

Option<string> content = new("--content")
{
    Description = "The folder of the built content",
    DefaultValueFactory = _ => Folders.content,
    Recursive = true,
};
Option<string> profile = new("--profile")
{
    Description = "Keeps a second player's data apart",
    HelpName = "NAME",
    DefaultValueFactory = _ => Folders.DefaultProfile,
};
Option<string> host = new("--server") { Description = "Joins a running back end", HelpName = "HOST[:PORT]" };
Option<int> port = new("--port")
{
    Description = "The first of five ports in a row",
    DefaultValueFactory = _ => BackEndPorts.standard.content,
};
Option<IPAddress> listen = new("--listen")
{
    Description = "The address to listen on; 0.0.0.0 lets other machines join",
    DefaultValueFactory = _ => IPAddress.Loopback,
    CustomParser = result =>
    {
        if (!IPAddress.TryParse(result.Tokens[0].Value, out var address))
            result.AddError("--listen takes an IP address");
        return address;
    },
};
Option<string> data = new("--data")
{
    Description = "The folder of the players' accounts",
    DefaultValueFactory = _ => Folders.ServerData(Folders.DefaultProfile),
};
Option<int> seed = new("--seed")
{
    Description = "Repeats the prizes and loot of a run that logged this seed",
    DefaultValueFactory = _ => RandomNumberGenerator.GetInt32(int.MaxValue),
};
Option<bool> attached = new(ServerCommand.AttachedOption) { Hidden = true };

Command server = new("server", "Runs the back end alone") { port, listen, data, seed, attached };
server.SetAction(given => ServerCommand.Run(
    new BackEndOptions(
        given.GetValue(content)!, given.GetValue(data)!, new(given.GetValue(port)), given.GetValue(listen)!)
    {
        seed = given.GetValue(seed),
    },
    given.GetValue(attached)));

Command build = new(BuildContentCommand.Name, "Builds the content, unless it is up to date");
build.SetAction(given => BuildContentCommand.Run(given.GetValue(content)!));

RootCommand play = new("Plays Thornwick") { content, profile, host, server, build };
play.SetAction(given => PlayCommand.Run(
    given.GetValue(content)!, given.GetValue(profile)!, given.GetValue(host), machineCulture));
return play.Parse(args).Invoke();
