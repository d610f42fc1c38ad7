global using Vendrix.Data.Json;
global using Vendrix.Data.Parsing;
global using Vendrix.Data.Tables;
global using Vendrix.Data.Settings;
global using Vendrix.Data.DevSwitches;
global using Vendrix.Data.Records;
global using Vendrix.Framework;
global using Vendrix.UI.Clicks;
