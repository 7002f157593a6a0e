using Zorvik.LevelForge;

// The level designer's tool: turns the text drafts under levels/ into Tiled maps, and draws
// the tileset picture the Tiled editor shows them with.
return ForgeCommands.Run(args, Console.Out, Console.Error);
