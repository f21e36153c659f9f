# The command-line host (validate, play, simulate, merge, certify) in a container.
#   docker build -t fernhollow-cli .
#   docker run --rm fernhollow-cli validate

FROM mcr.microsoft.com/dotnet/sdk:10.0 AS build
WORKDIR /src
COPY . .
# The publish step the tests run too, so a build that passes them publishes here.
RUN dotnet publish src/Fernhollow.Cli/Fernhollow.Cli.csproj -c Release -o /app

FROM mcr.microsoft.com/dotnet/runtime:10.0
WORKDIR /app
# The game's content comes along in /app/content, where the program looks for it.
COPY --from=build /app .
# The runtime image's own unprivileged user; results go to a volume such as /data.
USER $APP_UID
ENTRYPOINT ["dotnet", "/app/Fernhollow.Cli.dll"]
