// Hands the command line to CharacterGenCommand.Run and exits with its result.
return IdleBrawler.CharacterGen.CharacterGenCommand.Run(args);
