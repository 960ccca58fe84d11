// Hands the command line to PicturesTool.Run and exits with its result.
return Vardelin.Pictures.PicturesTool.Run(args);
