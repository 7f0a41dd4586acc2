@echo off
rem Starts Cityline from the folder this file is in; any options are passed on.
start "" "%~dp0cityline.exe" %*
