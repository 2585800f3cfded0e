#!/usr/bin/env bash
# Builds one of the programs (the game, the scripted player, a check) in Release into a folder of its own. Where the
# runtime can compile ahead for this machine, the program's code is compiled to native code at build time, so that it
# starts, and meets each station for the first time, without stopping to compile what it runs.
# Usage: tools/publish.sh PROJECT OUT
set -euo pipefail
project=$1
out=$2
case "$(uname -m)" in
  x86_64) rid=linux-x64 ;;
  aarch64 | arm64) rid=linux-arm64 ;;
  *) rid="" ;;
esac
if [ -n "$rid" ]; then
  exec dotnet publish "$project" -c Release -r "$rid" --self-contained false -p:PublishReadyToRun=true -o "$out" \
    -nologo -v q -clp:ErrorsOnly
fi
exec dotnet build "$project" -c Release -o "$out" -nologo -v q -clp:ErrorsOnly
